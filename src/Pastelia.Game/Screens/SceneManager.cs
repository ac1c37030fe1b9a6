using Pastelia.Game.Wardrobe;
using Pastelia.Platform;

namespace Pastelia.Game.Screens;

/// <summary>
/// The centre girl's slot screen: save and load the current outfit on "Girl", refresh the
/// previews "Girl1" to "Girl50", and for each slot k a save (into "Girl" k+1 as well) and a load.
/// It keeps nothing: every press finds its girls again.
/// </summary>
// For k = 0 to 49: the slot save of k, then its slot load ("GotoNextScene07", "GotoNextSceneload07").
[OperationFamily("GotoNextScene{1.1}{0}", "SlotSides.Centre.{1.0}(this, {0})", "00-49", "Save|,Load|load")]
public sealed partial class SceneManager : Component
{
    public void GotoNextScene() => SlotSides.Centre.OnMain(this, static g => g.SaveCurrentDresses());

    public void GotoNextSceneload() => SlotSides.Centre.OnMain(this, static g => g.LoadSavedDresses());

    public void GotoNextScenetop() => SlotSides.Centre.Refresh(this);
}
