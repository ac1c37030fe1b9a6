using Pastelia.Platform;

namespace Pastelia.Game.Economy;

/// <summary>
/// The 86 coin buttons. Each takes the coin controller created last, asks it for the tap reward
/// and passes that to one of its operations; what is paid or refused is the controller's own
/// affair. With no controller alive a press ends with a null reference and changes nothing.
/// </summary>
[OperationFamily("{0:C}OnClick", "Pay(static (c, r) => c.{0}submoney(r))", ShopTable.CapitalOnClickItems)]
[OperationFamily("{0}OnClick", "Pay(static (c, r) => c.{0}submoney(r))", ShopTable.OnClickItems)]
[OperationFamily("{0}nClick", "Pay(static (c, r) => c.{0}submoney(r))", ShopTable.NClickItems)]
[OperationFamily("farmfarm{0}Click", "Pay(static (c, r) => c.farmfarm{0}_0(r))", FarmTable.Numbers)]
public sealed partial class moneycode : Component
{
    /// <summary>The tap: the tap reward and 4.</summary>
    public void OnClick() => Pay(static (c, r) => c.addmoney(r));

    /// <summary>The short-crop harvest reward.</summary>
    public void farm1Click() => Pay(static (c, r) => c.addmoneyfarm1(r));

    /// <summary>The long-crop harvest reward.</summary>
    public void farm2Click() => Pay(static (c, r) => c.addmoneyfarm2(r));

    public void farmsheet1Click() => Pay(static (c, r) => c.farmsheet1submoney(r));

    private static void Pay(Action<DataController, int> operation)
    {
        var controller = DataController.instance!;
        int tapReward = controller.getmoneyclick();
        operation(controller, tapReward);
    }
}
