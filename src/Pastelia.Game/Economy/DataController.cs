using Pastelia.Platform;

namespace Pastelia.Game.Economy;

/// <summary>
/// The coin controller: the balance and the tap reward, the timed income, the 64 shop purchases,
/// the farm sheets and the 18 farms. It restores all of it from the store when it is created and
/// writes every change at the moment it happens. Coin buttons and the balance display reach the
/// controller created last through <see cref="instance"/>.
/// </summary>
// Fields after the balance and the tap reward, in this order: the shop items, the farms, the sheets, the sheets' buy object.
[MemberFamily("private int {0}shopon; public SceneObject? {0}shop; public SceneObject? {0}main; public SceneObject? {0}shop1; " +
    "public SceneObject? {0}main1; public SceneObject? {0}shop2; public SceneObject? {0}main2;", ShopTable.Items)]
[MemberFamily("private int farm{0}; public SceneObject? farm{0}_0; public SceneObject? farm{0}_1; public SceneObject? farm{0}_2; " +
    "public SceneObject? farm{0}_3;", FarmTable.Numbers)]
[MemberFamily("private int farmsheet{0}; public SceneObject? farmsheet{0}_0;", FarmTable.Sheets)]
[MemberFamily("private int {0}; public SceneObject? {0}_0;", FarmTable.SheetOfferKey)]
// Operations: purchases, sowings, then growth and reset steps (step K of a farm is its reset).
[MemberFamily("public void {0}submoney(int newmoney) => Purchase(\"{0}\", newmoney);", ShopTable.Items)]
[MemberFamily("public void farmfarm{0}_0(int newmoney) => Sow({0}, newmoney);", FarmTable.Numbers)]
[OperationFamily("farmfarm{0}_{1}", "Step({0}, {1})", FarmTable.ShortFarms, FarmTable.ShortSteps)]
[OperationFamily("farmfarm{0}_{1}", "Step({0}, {1})", FarmTable.LongFarms, FarmTable.LongSteps)]
public sealed partial class DataController : Component
{
    /// <summary>The refusal written to the debug log when coins are short.</summary>
    public const string NotEnoughCoins = "돈이 부족합니다";

    // One per engine thread: the game runs its engine on one thread, and tests run engines side by side.
    /// <summary>The coin controller created last; emptied when that controller's object is removed.</summary>
    [ThreadStatic]
    public static DataController? instance;

    // The instance belongs to one run of the engine. The field groups are looked up with the class,
    // which a background build of its scene does off the main thread.
    static DataController()
    {
        PerRun.Register(() => instance = null);
        System.Runtime.CompilerServices.RuntimeHelpers.RunClassConstructor(typeof(ControllerFields).TypeHandle);
    }

    private int m_money;
    private int m_moneyclick;

    private const string MoneyKey = "money";
    private const string TapRewardKey = "moneyclick";
    private const string TimedIncome = nameof(moneyplus);
    private const float TimedIncomeSeconds = 15f;

    private void OnCreate()
    {
        instance = this;
        m_money = Store.GetInt(MoneyKey);
        m_moneyclick = Store.GetInt(TapRewardKey, 1);
        RestoreShopFlags();
        RestoreFarms();
        HideSheetsNotOwned();
        ShowSheetsOwned();
        ShowSheetOfferIfNotBought();
    }

    private void OnFirstFrame() => CallLater(TimedIncome, TimedIncomeSeconds);

    // A coin button or the balance display must never reach a controller whose scene has ended.
    private void OnRemove()
    {
        if (instance == this) instance = null;
    }

    public void setmoney(int newmoney)
    {
        m_money = newmoney;
        Store.SetInt(MoneyKey, newmoney);
    }

    /// <summary>Tap income: the tap reward and 4.</summary>
    public void addmoney(int newmoney) => Pay((long)m_money + newmoney + 4);

    /// <summary>Short-crop harvest: the tap reward and 149.</summary>
    public void addmoneyfarm1(int newmoney) => Pay((long)m_money + newmoney + 149);

    /// <summary>Long-crop harvest: the tap reward and 499.</summary>
    public void addmoneyfarm2(int newmoney) => Pay((long)m_money + newmoney + 499);

    public void submoney(int newmoney) => Pay((long)m_money - newmoney);

    /// <summary>Timed income: 5 coins, then the next payment in 15 seconds.</summary>
    public void moneyplus()
    {
        Pay((long)m_money + 5);
        CallLater(TimedIncome, TimedIncomeSeconds);
    }

    public int getmoney() => m_money;

    public int getmoneyclick() => m_moneyclick;

    public void setmoneyclick(int newmoneyclick)
    {
        m_moneyclick = newmoneyclick;
        Store.SetInt(TapRewardKey, newmoneyclick);
    }

    private void Pay(long exact)
    {
        int r = Coins.Saturate(exact);
        m_money = r;
        setmoney(r);
    }

    /// <summary>What a purchase or a sowing at <paramref name="price"/> leaves: the price minus 1 and the tap reward are taken.</summary>
    private static int Charged(int balance, int price, int tapReward) => Coins.Saturate((long)balance - (price - 1) - tapReward);
}
