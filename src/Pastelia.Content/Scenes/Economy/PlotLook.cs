using Pastelia.Platform;

namespace Pastelia.Content.Scenes.Economy;

/// <summary>
/// Greys a plot's seed packets while a crop of either of its farms is on it: a taken plot sows
/// nothing until it is harvested. The packets stay pressable; only their look changes.
/// </summary>
internal sealed class PlotLook : Component
{
    private static readonly Color4 Taken = new(0.78f, 0.76f, 0.8f, 0.55f);

    /// <summary>The crop looks of the plot's two farms (sown, growing, ripe).</summary>
    public List<SceneObject> Crops { get; } = [];

    /// <summary>The packets' pictures and their price tags.</summary>
    public List<Image> Packets { get; } = [];

    private bool? _taken;

    private void OnFrame()
    {
        bool taken = false;
        foreach (var crop in Crops)
            if (crop.ActiveSelf) { taken = true; break; }
        if (taken == _taken) return;
        _taken = taken;
        foreach (var packet in Packets) packet.Color = taken ? Taken : Color4.White;
    }
}
