using System.Reflection;
using Pastelia.Platform;

namespace Pastelia.Game.Screens;

/// <summary>The 150 slot cells of the slot screens: <see cref="sloton"/> shows them all, in field order.</summary>
[MemberFamily("public SceneObject? slot0{0};", "1-50")]
[MemberFamily("public SceneObject? slot{0};", "1-100")]
public sealed partial class sceneManager4 : Component
{
    /// <summary>The cell fields in declared order: slot01 to slot050, then slot1 to slot100.</summary>
    internal static readonly FieldInfo[] Cells =
        Enumerable.Range(1, 50).Select(n => "slot0" + n).Concat(Enumerable.Range(1, 100).Select(n => "slot" + n))
            .Select(f => typeof(sceneManager4).GetField(f) ?? throw new InvalidOperationException($"no field {f}"))
            .ToArray();

    /// <summary>Shows every cell in order; a cell the scene left unbound ends it there.</summary>
    public void sloton()
    {
        foreach (var field in Cells)
        {
            var cell = (SceneObject?)field.GetValue(this)
                ?? throw new InvalidOperationException($"sceneManager4.{field.Name} is not bound");
            cell.Show();
        }
    }
}
