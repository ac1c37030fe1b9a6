using Pastelia.Game.Wardrobe;
using Pastelia.Platform;

namespace Pastelia.Game.Screens;

/// <summary>
/// The save screen: stores the centre girl "Girl" into slot 0 or slot 1; two of its buttons then
/// start "MAIN" again, whose girls come back in the stored current outfit.
/// </summary>
public sealed class SceneManager_save : Component
{
    public void GotoNextScene3() => SlotSides.Centre.OnMain(this, static g => g.SaveCurrentDresses0());

    public void GotoNextScene4()
    {
        SlotSides.Centre.OnMain(this, static g => g.SaveCurrentDresses0());
        Engine.SceneLoader.Load("MAIN");
    }

    public void GotoNextScene5() => SlotSides.Centre.OnMain(this, static g => g.SaveCurrentDresses1());

    public void GotoNextScene6()
    {
        SlotSides.Centre.OnMain(this, static g => g.SaveCurrentDresses1());
        Engine.SceneLoader.Load("MAIN");
    }
}
