namespace Pastelia.Platform;

/// <summary>What a button press or the end of an edit does: call an operation, or show or hide an object.</summary>
public sealed class Binding
{
    private readonly Action<string> _run;

    private Binding(string description, Action<string> run)
    {
        Description = description;
        _run = run;
    }

    public string Description { get; }

    internal Component? Owner { get; private init; }

    public static Binding Call(Component target, string operation, Action call) =>
        new($"{target.GetType().Name}.{operation}", _ => call()) { Owner = target };

    public static Binding CallWithText(Component target, string operation, Action<string> call) =>
        new($"{target.GetType().Name}.{operation}", call) { Owner = target };

    public static Binding SetActive(SceneObject target, bool active) =>
        new($"{(active ? "show" : "hide")} \"{target.Name}\"", _ => target.SetActive(active));

    internal void Run(string text = "") => _run(text);
}

/// <summary>A drawn widget that can catch the pointer.</summary>
public abstract class Graphic : Component
{
    private Color4 _color = Color4.White;

    /// <summary>Tint and opacity; drawing clamps each channel to 0..1.</summary>
    public Color4 Color
    {
        get => _color;
        set { if (_color != value) { _color = value; Object?.MarkChanged(); } }
    }

    /// <summary>Whether the pointer can hit this graphic (and so whatever button it belongs to).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Does a point (relative to the object's rectangle) count as a hit?</summary>
    internal virtual bool Hits(float x, float y, RectF rect) => true;
}

public sealed class Image : Graphic
{
    private Picture? _picture;

    public Picture? Picture
    {
        get => _picture;
        set { if (_picture != value) { _picture = value; Object?.MarkChanged(); } }
    }

    private RectF _source;

    /// <summary>The part of the picture drawn, in picture pixels; empty means all of it.</summary>
    public RectF Source
    {
        get => _source;
        set { if (_source != value) { _source = value; Object?.MarkChanged(); } }
    }

    /// <summary>A point counts as a hit only where the picture's alpha is at least this (0 = the whole rectangle).</summary>
    public float AlphaHitThreshold { get; set; }

    internal override bool Hits(float x, float y, RectF rect)
    {
        if (AlphaHitThreshold <= 0 || _picture is null) return true;
        var src = Source.Width > 0 ? Source : new RectF(0, 0, _picture.Width, _picture.Height);
        var (fx, fy) = NineSlice.Applies(_picture, src, rect.Width, rect.Height)
            ? NineSlice.ToPicture(_picture, x, y, rect.Width, rect.Height)
            : (src.X + x / rect.Width * src.Width, src.Y + y / rect.Height * src.Height);
        return _picture.AlphaAt((int)MathF.Floor(fx), (int)MathF.Floor(fy)) >= AlphaHitThreshold;
    }
}

public enum TextAlign { Left, Center, Right }

public sealed class TextLabel : Graphic
{
    private string _text = "";

    public TextLabel() => RaycastTarget = false;

    public string Text
    {
        get => _text;
        set { value ??= ""; if (_text != value) { _text = value; Object?.MarkChanged(); } }
    }

    private float _fontSize = 24;
    private TextAlign _align = TextAlign.Center;
    private bool _bold;

    public float FontSize
    {
        get => _fontSize;
        set { if (_fontSize != value) { _fontSize = value; Object?.MarkChanged(); } }
    }

    public TextAlign Align
    {
        get => _align;
        set { if (_align != value) { _align = value; Object?.MarkChanged(); } }
    }

    public bool Bold
    {
        get => _bold;
        set { if (_bold != value) { _bold = value; Object?.MarkChanged(); } }
    }
}

public sealed class ProgressBar : Graphic
{
    private float _value;

    public float MinValue { get; set; }
    public float MaxValue { get; set; } = 1;

    /// <summary>Kept within MinValue..MaxValue.</summary>
    public float Value
    {
        get => _value;
        set
        {
            float v = Math.Clamp(value, MinValue, Math.Max(MinValue, MaxValue));
            if (_value != v) { _value = v; Object?.MarkChanged(); }
        }
    }

    public Color4 FillColor { get; set; } = Color4.FromHex(0xF49AC1);
    public Color4 BackColor { get; set; } = Color4.FromHex(0xFFFFFF, 0.7f);

    /// <summary>How full the bar is, 0..1.</summary>
    public float Fraction => MaxValue > MinValue ? (_value - MinValue) / (MaxValue - MinValue) : 0;
}

/// <summary>Something the pointer acts on: a button or a text field.</summary>
public abstract class Selectable : Component
{
    private bool _interactable = true;

    public bool Interactable
    {
        get => _interactable;
        set { if (_interactable != value) { _interactable = value; Object?.MarkChanged(); } }
    }

    public bool Hovered { get; internal set; }
    public bool Pressed { get; internal set; }
}

public sealed class Button : Selectable
{
    public List<Binding> OnClick { get; } = [];

    /// <summary>Tints of the button's image in its four looks.</summary>
    public Color4 HoverTint { get; set; } = new(0.96f, 0.96f, 0.96f, 1);
    public Color4 PressedTint { get; set; } = new(0.82f, 0.82f, 0.85f, 1);
    public Color4 DisabledTint { get; set; } = new(0.75f, 0.75f, 0.75f, 0.6f);

    /// <summary>Runs every bound call in order, as a click does; an error ends only its own call.</summary>
    public void Press()
    {
        if (!Interactable || Object is null || !Object.ActiveInHierarchy) return;
        foreach (var b in OnClick.ToArray()) Object.Engine!.RunBinding(b);
    }
}

public sealed class InputField : Selectable
{
    private string _text = "";

    public string Text
    {
        get => _text;
        set
        {
            value ??= "";
            if (CharacterLimit > 0 && value.Length > CharacterLimit)
                value = value[..(char.IsHighSurrogate(value[CharacterLimit - 1]) ? CharacterLimit - 1 : CharacterLimit)];
            if (_text != value) { _text = value; Caret = Math.Min(Caret, value.Length); Object?.MarkChanged(); }
        }
    }

    /// <summary>Most UTF-16 units the field takes (a pair is never split); 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    private string _placeholder = "";

    public string Placeholder
    {
        get => _placeholder;
        set { value ??= ""; if (_placeholder != value) { _placeholder = value; Object?.MarkChanged(); } }
    }
    public float FontSize { get; set; } = 24;
    public Color4 TextColor { get; set; } = Color4.FromHex(0x6B5A7A);

    /// <summary>Called when an edit ends (Enter, or a click elsewhere); not when it is cancelled.</summary>
    public List<Binding> OnEndEdit { get; } = [];

    public bool Focused { get; internal set; }
    public int Caret { get; internal set; }

    /// <summary>All of the text is selected (as on focus): typing replaces it.</summary>
    public bool AllSelected { get; internal set; }

    internal string TextBeforeEdit { get; set; } = "";
}

/// <summary>A clipped, vertically scrolled view of its children.</summary>
public sealed class ScrollView : Component
{
    private float _offset;

    /// <summary>Height of what it scrolls; children are laid out from its top.</summary>
    public float ContentHeight { get; set; }

    /// <summary>How far the content is scrolled up, 0..ContentHeight - view height.</summary>
    public float Offset
    {
        get => _offset;
        set
        {
            float max = Math.Max(0, ContentHeight - (Object?.Rect.Height ?? 0));
            float v = Math.Clamp(value, 0, max);
            if (_offset != v) { _offset = v; Object?.MarkChanged(); }
        }
    }

    public float WheelStep { get; set; } = 60;
}
