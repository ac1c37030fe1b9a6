using Pastelia.Platform;

namespace Pastelia.Content.Scenes;

/// <summary>Where the parts of the main scene lie on the 1280 x 720 canvas.</summary>
public static class MainLayout
{
    public static readonly RectF TopBar = new(0, 0, 1280, 64);
    public static readonly RectF Banner = new(0, 0, 320, 64);
    public static readonly RectF ButtonRow = new(650, 8, 622, 48);

    // The three portrait cards: left, centre (larger), right; the girls stand on one line.
    public static readonly RectF CentreCard = new(220, 76, 340, 510);
    public static readonly RectF LeftCard = new(12, CentreCard.Bottom - 300, 200, 300);
    public static readonly RectF RightCard = new(568, CentreCard.Bottom - 300, 200, 300);
    public const float CardPadding = 6;

    public static readonly RectF Wardrobe = new(780, 72, 492, 640);
    public const float TabSize = 42, TabGap = 4;
    public const int TabColumns = 10;
    public const float ThumbSize = 78, ThumbGap = 8;
    public const int ThumbColumns = 5;

    /// <summary>Whole rows of thumbnails seen at once, so no row is cut at the starting scroll.</summary>
    public const int ThumbRowsShown = 5;
}
