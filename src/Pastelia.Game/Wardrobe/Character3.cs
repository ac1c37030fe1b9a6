using Pastelia.Platform;
using Core = Pastelia.Game.Wardrobe.Outfit<Pastelia.Game.Wardrobe.Character3>;

namespace Pastelia.Game.Wardrobe;

/// <summary>
/// The right girl, "Girlright" and "Girlright(1)" to "Girlright(50)": 31 part categories with one shown item each,
/// the wardrobe buttons' change operations, and the outfit's save and load to the current outfit
/// and the 50 slots. The work is shared with the other sides in <see cref="Outfit"/>.
/// </summary>
// Fields in three groups, each in category order: item lists, category children, item indices.
[MemberFamily("private readonly List<SceneObject> my{0:C}s3 = []; " + Templates.Accessor, Categories.BeforeBackgroundso)]
[MemberFamily("private readonly List<SceneObject> myBackgrounds3os3 = []; " + Templates.BackgroundsoAccessor, "backgroundso")]
[MemberFamily("private readonly List<SceneObject> my{0:C}s3 = []; " + Templates.Accessor, Categories.AfterBackgroundso)]
[MemberFamily("private SceneObject? {0}3;", Categories.Table)]
[MemberFamily("public int {0}Num3;", Categories.Table)]
// Wardrobe buttons of one category each.
[OperationFamily(Outfit.ChangeName, Outfit.ChangeCall, Outfit.OneCategoryChanges)]
// Hair, shirt and cap buttons, most of them with their back layer.
[OperationFamily("ChangeHair_main{0}", "Outfit.Change(hair_mainPart(this), {0})", Outfit.UnlinkedHair)]
[OperationFamily("ChangeHair_main{0}", "Outfit.ChangeLinked(hair_mainPart(this), {0}, hair_backPart(this), {0})", Outfit.LinkedHair)]
[OperationFamily("ChangeHair_body{0}", "Outfit.Change(hair_backPart(this), {0})", Outfit.UnlinkedHair)]
[OperationFamily("ChangeShirt{0}", "Outfit.ChangeLinked(shirtPart(this), {0}, shirtbackPart(this), Outfit.ShirtBack({0}))", "0-103")]
[OperationFamily("ChangeCap{0}", "Outfit.ChangeLinked(capPart(this), {0}, capbackPart(this), Outfit.CapBack({0}))", "0-25")]
// The 50 outfit slots.
[OperationFamily("SaveCurrentDresses00{0}", "Core.SaveSlot(this, {0})", "0-49")]
[OperationFamily("LoadSavedDresses00{0}", "Core.LoadSlot(this, {0})", "0-49")]
public sealed partial class Character3 : Component
{
    private void OnCreate() => Core.FindChildren(this);

    private void OnFirstFrame()
    {
        Core.Fill(this);
        LoadSavedDresses0000();
    }

    // The list steps under their own names; the whole-outfit steps run the same shared code.
    private void MakeDresses(SceneObject? dressGroup, List<SceneObject> dressList) => Outfit.MakeDresses(dressGroup, dressList);

    private void ShowDress(List<SceneObject> dressList, int dressNumber) => Outfit.ShowDress(dressList, dressNumber);

    private void InitDressess() => Core.ShowAll(this);

    /// <summary>Writes the 31 item indices under the current outfit's keys.</summary>
    public void SaveCurrentDresses0000() => Core.SaveCurrent(this);

    /// <summary>Reads the current outfit's 31 keys into the item indices and shows the outfit.</summary>
    public void LoadSavedDresses0000() => Core.LoadCurrent(this);
}

file static class Templates
{
    // Each item list comes with its category's accessor (item list, category child, item index).
    public const string Accessor = "private static Part {0}Part(Character3 g) => new(\"{0}\", g.my{0:C}s3, ref g.{0}3, ref g.{0}Num3);";
    public const string BackgroundsoAccessor = "private static Part {0}Part(Character3 g) => new(\"{0}\", g.myBackgrounds3os3, ref g.{0}3, ref g.{0}Num3);";
}
