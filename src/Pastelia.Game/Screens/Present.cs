using Pastelia.Platform;

namespace Pastelia.Game.Screens;

/// <summary>The gift: the four hearts appear 15 seconds after each press of its button.</summary>
public sealed class Present : Component
{
    private const float RevealSeconds = 15.0f;

#pragma warning disable CS0649 // bound by the scene
    public SceneObject? hearton1;
    public SceneObject? hearton2;
    public SceneObject? hearton3;
    public SceneObject? hearton4;
#pragma warning restore CS0649

    /// <summary>Every press arms one more reveal; nothing cancels one.</summary>
    public void OnClick2() => CallLater(nameof(presentopen), RevealSeconds);

    public void presentopen()
    {
        hearton1!.SetActive(true);
        hearton2!.SetActive(true);
        hearton3!.SetActive(true);
        hearton4!.SetActive(true);
    }
}
