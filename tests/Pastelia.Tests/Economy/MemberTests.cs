/*
 * Pins by reflection the member names, signatures and field order of the economy classes. Growth
 * steps are armed and run by name, and scene objects are bound to fields by name, so a rename can
 * still compile and yet break the game. The expected names are built from one list of purchase
 * buttons plus the numbering of farms, steps and sheets, and are then compared with what the types
 * declare. Adding or removing an item, farm or step means changing these lists and counts together
 * with the game code.
 */
using System.Reflection;
using Pastelia.Game.Economy;
using Pastelia.Platform;

namespace Pastelia.Tests.Economy;

/// <summary>The names the scenes and the delayed calls reach, checked against the game's own list of purchase buttons.</summary>
public class MemberTests
{
    /// <summary>
    /// DeclaredOnly keeps inherited members out of the comparisons. Static members are not covered
    /// by these flags, so the controller's static field is looked up separately.
    /// </summary>
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private const string PurchaseButtons =
        "Body21OnClick Body22OnClick Body23OnClick hair35OnClick hair36OnClick hair37OnClick hair38OnClick hair39OnClick " +
        "hair41OnClick hair42OnClick hair43OnClick hair44OnClick hair45OnClick hair46OnClick hair47OnClick hair48OnClick " +
        "hair49OnClick hair50OnClick hair51OnClick hair52OnClick hair53OnClick hair54OnClick hair55OnClick hairty1OnClick " +
        "shirt35OnClick shirt36OnClick shirt37OnClick shirt38OnClick shirt40OnClick shirt41OnClick shirt42OnClick shirt43OnClick " +
        "shirt44OnClick shirt45OnClick shirt46OnClick shirt47OnClick shirt48OnClick shirt49OnClick shirt50OnClick shirt51OnClick " +
        "shirt52OnClick shirt53OnClick shirt54OnClick shirt55OnClick shose20OnClick panch8OnClick panch9OnClick cap11OnClick " +
        "cap12OnClick cap13OnClick h_pin7OnClick eye42nClick eye43nClick eye44nClick eye45nClick eye47nClick eye51nClick " +
        "eye53nClick eye54nClick eye57nClick wing9nClick wing10nClick wing11nClick wing12nClick";

    /// <summary>
    /// The order of this list matters: the shop table and the controller's fields are both compared
    /// with it item by item.
    /// </summary>
    private static readonly string[] Buttons = PurchaseButtons.Split(' ');

    /// <summary>A purchase button's item: the name without "OnClick" or "nClick", first letter in lower case.</summary>
    private static readonly string[] Items = [.. Buttons.Select(b =>
    {
        // The longer ending has to be tested first, since a name ending in "OnClick" also ends in
        // "nClick". Body21OnClick loses 7 characters and becomes body21; eye42nClick loses 6 and
        // becomes eye42.
        string stem = b.EndsWith("OnClick", StringComparison.Ordinal) ? b[..^7] : b[..^6];
        return char.ToLowerInvariant(stem[0]) + stem[1..];
    })];

    [Fact]
    public void CoinButtonsAreExactlyTheEightySixOperations()
    {
        // The total is 1 tap, 64 purchases, 2 farm buttons, 18 sowings and 1 sheet: 86.
        string[] expected = ["OnClick", .. Buttons, "farm1Click", "farm2Click", .. Enumerable.Range(1, 18).Select(n => $"farmfarm{n}Click"), "farmsheet1Click"];
        var found = typeof(moneycode).GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly);
        Assert.Equal(86, expected.Length);
        // Both sides are sorted, so only the set of names counts here, not the order of
        // declaration. An extra public method fails the test just as a missing one does.
        Assert.Equal(expected.Order(StringComparer.Ordinal), found.Select(m => m.Name).Order(StringComparer.Ordinal));
        Assert.All(found, m => Assert.True(m.ReturnType == typeof(void) && m.GetParameters().Length == 0, m.Name));
        // The coin buttons hold no state of their own.
        Assert.Empty(typeof(moneycode).GetFields(Declared));
    }

    [Fact]
    public void TheShopTableHoldsTheItemsOfThePurchaseButtonsInTheirOrder()
    {
        // Position matters as well as content, so a new item has to take the same place in the
        // table as its button has in the list above.
        Assert.Equal(Items, ShopTable.Names);
        Assert.Equal(Buttons, ShopTable.Names.Select(ShopTable.ButtonName));
    }

    [Fact]
    public void TheControllersFieldsComeInTheirDeclarationOrder()
    {
        // For body21 the run is body21shopon, the private owned flag, followed by six public scene
        // objects from body21shop to body21main2. With 64 items of 7 fields, 18 farms of 5, 5
        // sheets of 2, the balance pair and the sheet's shop pair, the list comes to 552 fields.
        var expected = new List<(string Name, Type Type, bool Public)> { ("m_money", typeof(int), false), ("m_moneyclick", typeof(int), false) };
        foreach (var item in Items)
        {
            expected.Add((item + "shopon", typeof(int), false));
            expected.AddRange(new[] { "shop", "main", "shop1", "main1", "shop2", "main2" }.Select(s => (item + s, typeof(SceneObject), true)));
        }
        for (int n = 1; n <= 18; n++)
        {
            expected.Add(($"farm{n}", typeof(int), false));
            expected.AddRange(Enumerable.Range(0, 4).Select(s => ($"farm{n}_{s}", typeof(SceneObject), true)));
        }
        for (int n = 1; n <= 5; n++) expected.AddRange([($"farmsheet{n}", typeof(int), false), ($"farmsheet{n}_0", typeof(SceneObject), true)]);
        expected.AddRange([("farmsheet1shop1", typeof(int), false), ("farmsheet1shop1_0", typeof(SceneObject), true)]);

        var fields = typeof(DataController).GetFields(Declared);
        Assert.Equal(expected, fields.Select(f => (f.Name, f.FieldType, f.IsPublic)));
        // Constants are static fields to reflection too, so literals are filtered out, leaving the
        // shared instance as the one static field allowed.
        var statics = typeof(DataController).GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
            .Where(f => !f.IsLiteral);
        var instance = Assert.Single(statics);
        Assert.Equal(("instance", typeof(DataController), true), (instance.Name, instance.FieldType, instance.IsPublic));
    }

    /// <summary>
    /// The absent names mark where the families end: farm 13 is a short crop whose last step is 20,
    /// farm 14 a long one that ends at 40, there is no farm 19, and hair40 is not among the
    /// purchase buttons. The suffix _0 takes one int argument, unlike the numbered steps, which
    /// take none and can therefore be armed as delayed calls.
    /// </summary>
    [Theory]
    // name, argument count (-1: absent), result type, public
    [InlineData("setmoney", 1, "Void", true)]
    [InlineData("addmoney", 1, "Void", true)]
    [InlineData("addmoneyfarm1", 1, "Void", true)]
    [InlineData("addmoneyfarm2", 1, "Void", true)]
    [InlineData("submoney", 1, "Void", true)]
    [InlineData("moneyplus", 0, "Void", true)]
    [InlineData("getmoney", 0, "Int32", true)]
    [InlineData("getmoneyclick", 0, "Int32", true)]
    [InlineData("setmoneyclick", 1, "Void", true)]
    [InlineData("farmsheet1submoney", 1, "Void", true)]
    [InlineData("OnCreate", 0, "Void", false)]
    [InlineData("OnFirstFrame", 0, "Void", false)]
    [InlineData("OnRemove", 0, "Void", false)]
    [InlineData("farmfarm1_0", 1, "Void", true)]
    [InlineData("farmfarm18_0", 1, "Void", true)]
    [InlineData("farmfarm3_7", 0, "Void", true)]
    [InlineData("farmfarm13_19", 0, "Void", true)]
    [InlineData("farmfarm13_20", 0, "Void", true)]
    [InlineData("farmfarm13_21", -1, "", false)]
    [InlineData("farmfarm14_39", 0, "Void", true)]
    [InlineData("farmfarm14_40", 0, "Void", true)]
    [InlineData("farmfarm14_41", -1, "", false)]
    [InlineData("farmfarm19_1", -1, "", false)]
    [InlineData("hair40submoney", -1, "", false)]
    public void TheControllersNamedOperations(string name, int arguments, string result, bool isPublic)
    {
        var methods = typeof(DataController).GetMethods(Declared).Where(m => m.Name == name).ToList();
        if (arguments < 0)
        {
            Assert.Empty(methods);
            return;
        }
        // Exactly one match is required, so an overload of a listed name fails here.
        var m = Assert.Single(methods);
        Assert.Equal((arguments, result, isPublic), (m.GetParameters().Length, m.ReturnType.Name, m.IsPublic));
        Assert.All(m.GetParameters(), p => Assert.Equal(typeof(int), p.ParameterType));
    }

    [Fact]
    public void TheFamiliesHaveTheirFullCounts()
    {
        var names = typeof(DataController).GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly).Select(m => m.Name).ToHashSet();
        Assert.All(Items, i => Assert.Contains(i + "submoney", names));
        // A short crop has growth steps 1 to 19 and its reset at 20, a long one 1 to 39 and its
        // reset at 40. That gives 9 x 19 + 9 x 39 = 171 + 351 = 522 growth steps and 18 resets.
        // The same number 20 is thus a reset on farm 1 but a growth step on farm 5.
        int[] shortFarms = [1, 2, 3, 4, 9, 10, 11, 12, 13], longFarms = [5, 6, 7, 8, 14, 15, 16, 17, 18];
        var growth = shortFarms.SelectMany(n => Enumerable.Range(1, 19).Select(k => $"farmfarm{n}_{k}"))
            .Concat(longFarms.SelectMany(n => Enumerable.Range(1, 39).Select(k => $"farmfarm{n}_{k}"))).ToList();
        var resets = shortFarms.Select(n => $"farmfarm{n}_20").Concat(longFarms.Select(n => $"farmfarm{n}_40")).ToList();
        Assert.Equal(522, growth.Count);
        Assert.All(growth.Concat(resets), n => Assert.Contains(n, names));
        // The checks above only prove that the expected names exist; the exact total of 632 also
        // catches any unexpected public method with a new name. Overloads share one entry in the
        // set and are not counted twice.
        Assert.Equal(64 + 1 + 18 + 522 + 18 + 9, names.Count);   // purchases, sheets, sowings, steps, resets, balance operations
    }

    [Fact]
    public void TheBalanceDisplayHasItsTwoSceneFields()
    {
        var fields = typeof(uimanager).GetFields(Declared);
        Assert.Equal([("moneydisplayer", typeof(TextLabel)), ("dataController", typeof(DataController))], fields.Select(f => (f.Name, f.FieldType)));
        Assert.All(fields, f => Assert.True(f.IsPrivate));
        // The farm system type must declare no instance fields or methods of its own; a
        // constructor would not show up in either lookup.
        Assert.Empty(typeof(farmsystem).GetFields(Declared));
        Assert.Empty(typeof(farmsystem).GetMethods(Declared));
    }
}
