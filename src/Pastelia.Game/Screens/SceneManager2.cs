using Pastelia.Game.Wardrobe;
using Pastelia.Platform;

namespace Pastelia.Game.Screens;

/// <summary>
/// The left girl's slot screen: "Girlleft" and her previews "Girlleft(1)" to "Girlleft(50)";
/// slot numbers follow the prefix 0 ("GotoNextScene007"). It keeps nothing.
/// </summary>
// For k = 0 to 49: the slot save of k, then its slot load ("GotoNextScene007", "GotoNextSceneload007").
[OperationFamily("GotoNextScene{1.1}0{0}", "SlotSides.Left.{1.0}(this, {0})", "00-49", "Save|,Load|load")]
public sealed partial class SceneManager2 : Component
{
    public void GotoNextScene0() => SlotSides.Left.OnMain(this, static g => g.SaveCurrentDresses000());

    public void GotoNextSceneload0() => SlotSides.Left.OnMain(this, static g => g.LoadSavedDresses000());

    public void GotoNextScenetop0() => SlotSides.Left.Refresh(this);
}
