using System.Collections;
using Pastelia.Platform;

namespace Pastelia.Game.Screens;

/// <summary>
/// The title: fades in its five images, starts the game one second after the start button,
/// opens the community page and quits.
/// </summary>
public sealed class startmain : Component
{
    private const string LoadingScene = "STOP";

#pragma warning disable CS0649 // bound by the scene
    public Image? fade;
    public Image? fade2;
    public Image? fade3;
    public Image? fade4;
    public Image? fade5;
    private float fades;
    private float time;
    public SceneObject? mainsound;
    public SceneObject? panal;
    public SceneObject? panal2;
#pragma warning restore CS0649

    // At most one step a frame; the time beyond 0.1 s is dropped, not carried into the next step.
    // In floats the sixth step leaves 0.89999998, so a seventh follows and ends at 1.0499999.
    private void OnFrame()
    {
        time = time + Time.DeltaTime;
        if (time >= 0.1f && fades < 1.0f)
        {
            fades = fades + 0.15f;
            // Channels of 255 on a scale where 1 is full: drawing clamps them, so the images stay untinted.
            var colour = new Color4(255f, 255f, 255f, fades);
            fade!.Color = colour;
            fade2!.Color = colour;
            fade3!.Color = colour;
            fade4!.Color = colour;
            fade5!.Color = colour;
            time = 0;
        }
        else if (fades >= 1.0f)
        {
            time = 0;
        }
    }

    /// <summary>The start button: every press starts one more run of the start routine.</summary>
    public void GotoNextmain() => StartRoutine(WaitForIt());

    private IEnumerator WaitForIt()
    {
        yield return Wait.Seconds(1.0f);
        mainsound!.SetActive(false);
        panal!.SetActive(true);
        panal2!.SetActive(true);
        Engine.SceneLoader.Load(LoadingScene);
    }

    public void GotoNextsite() => Engine.Services.OpenLink(BuildSettings.CommunityPageLink);

    public void Quit() => Engine.Quit();
}
