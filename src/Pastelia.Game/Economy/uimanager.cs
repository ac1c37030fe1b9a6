using Pastelia.Platform;

namespace Pastelia.Game.Economy;

/// <summary>The balance display: every frame it writes the balance of the coin controller created last into its label.</summary>
public sealed class uimanager : Component
{
#pragma warning disable CS0649, CS0169 // bound by the scene
    private TextLabel? moneydisplayer;

    // Bound by the scenes but never read: the display always goes through the static instance.
    private DataController? dataController;
#pragma warning restore CS0649, CS0169

    private void OnFrame()
    {
        int balance = DataController.instance!.getmoney();
        string text = balance.ToString();
        moneydisplayer!.Text = text;
    }
}
