using Pastelia.Game.Wardrobe;
using Pastelia.Platform;

namespace Pastelia.Game.Screens;

/// <summary>
/// The right girl's slot screen: "Girlright" and her previews "Girlright(1)" to "Girlright(50)";
/// slot numbers follow the prefix 00 ("GotoNextScene0007"). Its save current is GotoNextScene00
/// and its load current GotoNextSceneload000, names that are slot 0 on the other screens.
/// </summary>
// For k = 0 to 49: the slot save of k, then its slot load ("GotoNextScene0007", "GotoNextSceneload0007").
[OperationFamily("GotoNextScene{1.1}00{0}", "SlotSides.Right.{1.0}(this, {0})", "00-49", "Save|,Load|load")]
public sealed partial class SceneManager3 : Component
{
    public void GotoNextScene00() => SlotSides.Right.OnMain(this, static g => g.SaveCurrentDresses0000());

    public void GotoNextSceneload000() => SlotSides.Right.OnMain(this, static g => g.LoadSavedDresses0000());

    public void GotoNextScenetop00() => SlotSides.Right.Refresh(this);
}
