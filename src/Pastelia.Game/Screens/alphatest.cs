using System.Reflection;
using Pastelia.Platform;

namespace Pastelia.Game.Screens;

/// <summary>
/// Before its first frame, gives the images of 75 buttons the alpha hit threshold 0.5, so a
/// touch on their transparent parts passes through to what lies behind.
/// </summary>
[MemberFamily("public Button? Button{0};", "1-75")]
public sealed partial class alphatest : Component
{
    private const float Threshold = 0.5f;

    // Button1 to Button75, in order.
    private static readonly FieldInfo[] Buttons = Enumerable.Range(1, 75)
        .Select(n => typeof(alphatest).GetField("Button" + n)!).ToArray();

    private void OnFirstFrame()
    {
        // An unbound button, or one without an image, ends the loop there.
        foreach (var field in Buttons)
        {
            var button = (Button?)field.GetValue(this);
            button!.Object.GetComponent<Image>()!.AlphaHitThreshold = Threshold;
        }
    }
}
