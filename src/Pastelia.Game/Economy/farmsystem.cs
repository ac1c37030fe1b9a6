using Pastelia.Platform;

namespace Pastelia.Game.Economy;

/// <summary>A marker that the farm scenes may carry; it does nothing.</summary>
public sealed class farmsystem : Component
{
}
