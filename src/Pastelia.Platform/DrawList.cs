using System.Runtime.InteropServices;

namespace Pastelia.Platform;

public enum DrawKind : byte
{
    /// <summary>A picture (or, without one, a solid rectangle) tinted by Color.</summary>
    Image,
    /// <summary>One label: Text in Color at FontSize, aligned in Rect.</summary>
    Text,
    /// <summary>A progress bar: Color behind, Fill over the first Fraction of Rect.</summary>
    Bar,
    /// <summary>A text field's text (or its placeholder), with its caret and selection.</summary>
    Field,
    /// <summary>From here on, draw only inside Rect (already cut by any outer clip).</summary>
    PushClip,
    /// <summary>Back to the clip before the matching push, Rect (at the outermost: the canvas, or the group's bounds).</summary>
    PopClip,
    /// <summary>A cached subtree: draw Group's texture (redrawn when its stamp changed) into Rect.</summary>
    Group,
}

/// <summary>One thing to draw. Rectangles are in canvas units, or in the group's own units inside a group.</summary>
[StructLayout(LayoutKind.Auto)]
public struct DrawCommand
{
    public DrawKind Kind;
    public RectF Rect;

    /// <summary>Image tint, text colour, bar background: clamped to 0..1.</summary>
    public Color4 Color;

    /// <summary>Bar fill; selection colour of a field.</summary>
    public Color4 Fill;

    public Picture? Picture;

    /// <summary>The part of the picture drawn, in picture pixels (never empty for a picture).</summary>
    public RectF Source;

    /// <summary>Label text; a field's text or placeholder.</summary>
    public string? Text;
    public float FontSize;
    public TextAlign Align;
    public bool Bold;

    /// <summary>Bar: how full, 0..1.</summary>
    public float Fraction;

    /// <summary>Field: caret position in Text, or -1 when the field is not being edited.</summary>
    public int Caret;

    /// <summary>Field: all of Text is selected.</summary>
    public bool Selected;

    /// <summary>Field: Text is the placeholder.</summary>
    public bool Placeholder;

    public DrawGroup? Group;
}

/// <summary>
/// The commands of a subtree drawn from one cached texture, in the group's own coordinates
/// (its object's top-left is 0,0; its rectangle's size is the texture's size in canvas units).
/// A backend redraws its texture only when <see cref="Stamp"/> differs from the one it drew.
/// </summary>
public sealed class DrawGroup
{
    internal readonly List<DrawCommand> List = [];
    internal long BuiltAt;

    internal DrawGroup(SceneObject owner) => Owner = owner;

    public SceneObject Owner { get; }

    /// <summary>The owner's change stamp when these commands were made.</summary>
    public long Stamp { get; internal set; } = -1;

    public float Width { get; internal set; }
    public float Height { get; internal set; }

    public ReadOnlySpan<DrawCommand> Commands => CollectionsMarshal.AsSpan(List);
}

/// <summary>
/// The shown world as a flat list of draw commands in draw order: parents before children,
/// siblings in order, later roots on top. Both the window and the software renderer draw
/// this list, so what is drawn is decided here once. The lists are reused from frame to
/// frame; a cached group's commands are rebuilt only when its change stamp moved.
/// </summary>
public sealed class DrawList
{
    public const float CanvasWidth = 1280, CanvasHeight = 720;
    private readonly List<DrawCommand> _commands = new(1024);
    private readonly Dictionary<SceneObject, DrawGroup> _groups = new(ReferenceEqualityComparer.Instance);
    private readonly List<SceneObject> _stale = [];
    private long _build;
    private int _groupsUsed;

    public ReadOnlySpan<DrawCommand> Commands => CollectionsMarshal.AsSpan(_commands);

    /// <summary>How many group command lists were rebuilt by the last Build (for checks and tuning).</summary>
    public int GroupsRebuilt { get; private set; }

    /// <summary>The groups alive after the last build.</summary>
    public int GroupCount => _groups.Count;

    /// <summary>Colour of the selection behind a field's text.</summary>
    public static readonly Color4 SelectionColor = Color4.FromHex(0xF7C6DE, 0.9f);

    /// <summary>Makes the list for the engine's world as it is now.</summary>
    public void Build(Engine engine)
    {
        _build++;
        _commands.Clear();
        GroupsRebuilt = 0;
        _groupsUsed = 0;
        var roots = engine.Roots;
        var canvas = new RectF(0, 0, CanvasWidth, CanvasHeight);
        for (int i = 0; i < roots.Count; i++) Visit(_commands, roots[i], 0, 0, canvas, inGroup: false);
        if (_groups.Count > _groupsUsed) DropStaleGroups();
    }

    private void Visit(List<DrawCommand> into, SceneObject o, float ox, float oy, RectF clip, bool inGroup)
    {
        if (!o.ActiveSelf || o.IsRemoved) return;
        var rect = o.Rect.Offset(ox, oy);
        if (o.CacheAsTexture && !inGroup)
        {
            if (Overlaps(rect, clip)) into.Add(new DrawCommand { Kind = DrawKind.Group, Rect = rect, Group = GroupOf(o) });
            return;
        }
        EmitOwn(into, o, rect, clip);
        var children = o.Children;
        if (children.Count == 0) return;
        float cy = rect.Y;
        var scroll = o.GetComponent<ScrollView>();
        if (scroll is not null)
        {
            var outer = clip;
            clip = clip.Intersect(rect);
            if (clip.Width <= 0 || clip.Height <= 0) return;
            cy -= scroll.Offset;
            into.Add(new DrawCommand { Kind = DrawKind.PushClip, Rect = clip });
            for (int i = 0; i < children.Count; i++) Visit(into, children[i], rect.X, cy, clip, inGroup);
            into.Add(new DrawCommand { Kind = DrawKind.PopClip, Rect = outer });
            return;
        }
        for (int i = 0; i < children.Count; i++) Visit(into, children[i], rect.X, cy, clip, inGroup);
    }

    private DrawGroup GroupOf(SceneObject o)
    {
        if (!_groups.TryGetValue(o, out var group)) _groups[o] = group = new DrawGroup(o);
        if (group.BuiltAt != _build) { group.BuiltAt = _build; _groupsUsed++; }
        var size = o.Rect;
        if (group.Stamp != o.ChangeStamp || group.Width != size.Width || group.Height != size.Height)
        {
            group.List.Clear();
            group.Width = size.Width;
            group.Height = size.Height;
            // The group's own rectangle at 0,0; nothing outside it is drawn into the texture.
            var local = new RectF(0, 0, size.Width, size.Height);
            Visit(group.List, o, -size.X, -size.Y, local, inGroup: true);
            group.Stamp = o.ChangeStamp;
            GroupsRebuilt++;
        }
        return group;
    }

    private void DropStaleGroups()
    {
        _stale.Clear();
        foreach (var (o, g) in _groups) if (g.BuiltAt != _build) _stale.Add(o);
        foreach (var o in _stale) _groups.Remove(o);
        _stale.Clear();
    }

    private static void EmitOwn(List<DrawCommand> into, SceneObject o, RectF rect, RectF clip)
    {
        var components = o.Components;
        if (components.Count == 0 || !Overlaps(rect, clip)) return;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Image image:
                    AddImage(into, ImageCommand(o, image, rect));
                    break;
                case TextLabel label when label.Text.Length > 0:
                    into.Add(new DrawCommand
                    {
                        Kind = DrawKind.Text, Rect = rect, Color = label.Color.Clamped(), Text = label.Text,
                        FontSize = label.FontSize, Align = label.Align, Bold = label.Bold,
                    });
                    break;
                case ProgressBar bar:
                    var tint = bar.Color.Clamped();
                    into.Add(new DrawCommand
                    {
                        Kind = DrawKind.Bar, Rect = rect, Color = Multiply(bar.BackColor.Clamped(), tint),
                        Fill = Multiply(bar.FillColor.Clamped(), tint), Fraction = Math.Clamp(bar.Fraction, 0, 1),
                    });
                    break;
                case InputField field:
                    into.Add(FieldCommand(field, rect));
                    break;
            }
        }
    }

    private static DrawCommand ImageCommand(SceneObject o, Image image, RectF rect)
    {
        var color = image.Color.Clamped();
        if (o.GetComponent<Button>() is { } button)
        {
            if (!button.Interactable) color = Multiply(color, button.DisabledTint.Clamped());
            else if (button.Pressed) color = Multiply(color, button.PressedTint.Clamped());
            else if (button.Hovered) color = Multiply(color, button.HoverTint.Clamped());
        }
        var picture = image.Picture;
        var source = default(RectF);
        if (picture is not null)
            source = image.Source.Width > 0 && image.Source.Height > 0 ? image.Source : new RectF(0, 0, picture.Width, picture.Height);
        return new DrawCommand { Kind = DrawKind.Image, Rect = rect, Color = color, Picture = picture, Source = source };
    }

    // A picture with a fixed border is drawn as nine pieces, so its border keeps its size.
    private static void AddImage(List<DrawCommand> into, DrawCommand image)
    {
        if (!NineSlice.Applies(image.Picture, image.Source, image.Rect.Width, image.Rect.Height))
        {
            into.Add(image);
            return;
        }
        Span<(RectF Source, RectF Dest)> pieces = stackalloc (RectF, RectF)[9];
        int n = NineSlice.Pieces(image.Picture!, image.Rect, pieces);
        for (int i = 0; i < n; i++) into.Add(image with { Source = pieces[i].Source, Rect = pieces[i].Dest });
    }

    private static DrawCommand FieldCommand(InputField field, RectF rect)
    {
        bool empty = field.Text.Length == 0;
        bool placeholder = empty && !field.Focused;
        var color = field.TextColor.Clamped();
        if (placeholder) color = color.WithAlpha(color.A * 0.5f);
        return new DrawCommand
        {
            Kind = DrawKind.Field, Rect = rect, Color = color, Fill = SelectionColor,
            Text = placeholder ? field.Placeholder : field.Text, FontSize = field.FontSize, Align = TextAlign.Left,
            Caret = field.Focused ? Math.Clamp(field.Caret, 0, field.Text.Length) : -1,
            Selected = field.Focused && field.AllSelected && !empty, Placeholder = placeholder,
        };
    }

    private static Color4 Multiply(Color4 a, Color4 b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    private static bool Overlaps(RectF r, RectF clip) =>
        r.X < clip.Right && r.Right > clip.X && r.Y < clip.Bottom && r.Bottom > clip.Y;
}

/// <summary>How the 1280x720 canvas sits in a window: scaled to fit, centred, the rest letterboxed.</summary>
public readonly record struct CanvasFit(float Scale, float OffsetX, float OffsetY, int PixelWidth, int PixelHeight)
{
    public static CanvasFit For(int pixelWidth, int pixelHeight)
    {
        float scale = Math.Max(1e-3f, Math.Min(pixelWidth / DrawList.CanvasWidth, pixelHeight / DrawList.CanvasHeight));
        return new CanvasFit(scale,
            MathF.Floor((pixelWidth - DrawList.CanvasWidth * scale) / 2),
            MathF.Floor((pixelHeight - DrawList.CanvasHeight * scale) / 2),
            pixelWidth, pixelHeight);
    }

    /// <summary>A window pixel as a canvas point.</summary>
    public (float X, float Y) ToCanvas(float px, float py) => ((px - OffsetX) / Scale, (py - OffsetY) / Scale);

    /// <summary>A canvas rectangle in window pixels.</summary>
    public RectF ToPixels(RectF r) => new(OffsetX + r.X * Scale, OffsetY + r.Y * Scale, r.Width * Scale, r.Height * Scale);

    /// <summary>The canvas area in window pixels.</summary>
    public RectF Canvas => new(OffsetX, OffsetY, DrawList.CanvasWidth * Scale, DrawList.CanvasHeight * Scale);
}
