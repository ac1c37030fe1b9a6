/*
 * Turns queued pointer and keyboard events into hover, press, scroll, focus and text changes on
 * the widgets. Event methods such as PointerDown and Type only enqueue; Dispatch, called from
 * Engine.RunFrame, replays the events in arrival order and routes each to one private handler.
 * Pointer handlers ask HitTesting what lies under the point, and Down and Up begin with Move so
 * that position, hover and drag are current. A press lives in shared fields from Down to Up, while
 * text and key events reach only the field in Focused.
 */
namespace Pastelia.Platform;

public enum Key { Backspace, Delete, Left, Right, Home, End, Enter, Escape }

/// <summary>
/// Pointer and keyboard events in canvas coordinates. The host (window or test) queues them;
/// the frame loop hands them to the widgets at step 3 of the next frame.
/// </summary>
public sealed class InputQueue
{
    private const float DragThreshold = 8f;
    private readonly Engine _engine;
    private readonly Queue<Event> _events = new();
    private Selectable? _hovered, _pressed;
    private ScrollView? _dragView;
    private float _downX, _downY, _dragStartOffset;
    private bool _dragging;

    internal InputQueue(Engine engine) => _engine = engine;

    private enum Kind { Move, Down, Up, Wheel, Text, Key, Paste }

    /// <summary>
    /// For a wheel event X carries the notch count, not a position.
    /// </summary>
    private readonly record struct Event(Kind Kind, float X, float Y, string Text = "", Key Key = default);

    public float PointerX { get; private set; } = -1;
    public float PointerY { get; private set; } = -1;

    /// <summary>The text field being edited, or null.</summary>
    public InputField? Focused { get; private set; }

    public void PointerMove(float x, float y) => _events.Enqueue(new Event(Kind.Move, x, y));
    public void PointerDown(float x, float y) => _events.Enqueue(new Event(Kind.Down, x, y));
    public void PointerUp(float x, float y) => _events.Enqueue(new Event(Kind.Up, x, y));

    /// <summary>A press and release at one point, as a tap.</summary>
    public void Click(float x, float y)
    {
        PointerMove(x, y);
        PointerDown(x, y);
        PointerUp(x, y);
    }

    /// <summary>Wheel notches at the pointer; positive scrolls the content up (towards its start).</summary>
    public void Wheel(float notches) => _events.Enqueue(new Event(Kind.Wheel, PointerX, PointerY, Key: default) with { X = notches });

    public void Type(string text) => _events.Enqueue(new Event(Kind.Text, 0, 0, text));
    public void Press(Key key) => _events.Enqueue(new Event(Kind.Key, 0, 0, Key: key));
    public void Paste(string text) => _events.Enqueue(new Event(Kind.Paste, 0, 0, text));

    internal void Dispatch()
    {
        // Runs until the queue is empty, so an event queued by a callback during this loop is
        // handled in the same frame.
        while (_events.TryDequeue(out var e))
        {
            switch (e.Kind)
            {
                case Kind.Move: Move(e.X, e.Y); break;
                case Kind.Down: Down(e.X, e.Y); break;
                case Kind.Up: Up(e.X, e.Y); break;
                case Kind.Wheel: WheelAt(e.X); break;
                case Kind.Text: Insert(e.Text); break;
                // Line breaks become spaces here because Insert drops control characters: "a\r\nb"
                // arrives as "a b", not "ab".
                case Kind.Paste: Insert(e.Text.Replace("\r", "").Replace("\n", " ")); break;
                case Kind.Key: KeyDown(e.Key); break;
            }
        }
    }

    private void Move(float x, float y)
    {
        PointerX = x; PointerY = y;
        if (_dragView is not null)
        {
            // The sum of both distances must exceed the threshold: 5 + 3 does not start a drag, 5
            // + 4 does. Once started, it lasts until release, even if the pointer comes back.
            if (!_dragging && Math.Abs(y - _downY) + Math.Abs(x - _downX) > DragThreshold) _dragging = true;
            if (_dragging)
            {
                // Computed from the press point, not the last move, so steps do not add up errors:
                // pressed at y 100 with offset 50, a move to y 80 assigns 70.
                _dragView!.Offset = _dragStartOffset - (y - _downY);
                // A drag gives up the press, so releasing over the same button does not click it.
                if (_pressed is not null) { _pressed.Pressed = false; _pressed = null; }
            }
        }
        var hit = HitTesting.Hit(_engine, x, y);
        var now = hit?.Selectable;
        if (now != _hovered)
        {
            if (_hovered is not null) { _hovered.Hovered = false; _hovered.Object?.MarkChanged(); }
            _hovered = now;
            if (now is not null) { now.Hovered = true; now.Object.MarkChanged(); }
        }
    }

    private void Down(float x, float y)
    {
        Move(x, y);
        var hit = HitTesting.Hit(_engine, x, y);
        var target = hit?.Selectable;
        // Pressing anywhere else, even on nothing, commits the current edit before another field
        // can take focus.
        if (Focused is not null && target != Focused) EndEdit(commit: true);
        _pressed = target;
        if (target is not null) { target.Pressed = true; target.Object.MarkChanged(); }
        _dragView = hit?.ScrollView;
        _downX = x; _downY = y;
        _dragStartOffset = _dragView?.Offset ?? 0;
        _dragging = false;
        // A press on the field already being edited skips Focus, which would replace
        // TextBeforeEdit and select everything again.
        if (target is InputField field && Focused != field) Focus(field);
    }

    private void Up(float x, float y)
    {
        Move(x, y);
        var pressed = _pressed;
        // Press state is cleared before button.Press runs, so the button's code finds no press in
        // progress.
        _pressed = null;
        _dragView = null;
        bool dragged = _dragging;
        _dragging = false;
        if (pressed is null) return;
        pressed.Pressed = false;
        pressed.Object?.MarkChanged();
        // A click counts only if the release lands on the selectable that took the press.
        if (dragged || HitTesting.Hit(_engine, x, y)?.Selectable != pressed) return;
        if (pressed is Button button) button.Press();
    }

    private void WheelAt(float notches)
    {
        // Uses the pointer position at dispatch, so a move queued before the wheel event decides
        // which view scrolls.
        var view = HitTesting.Hit(_engine, PointerX, PointerY)?.ScrollView;
        if (view is not null) view.Offset -= notches * view.WheelStep;
    }

    private void Focus(InputField field)
    {
        if (!field.Interactable) return;
        Focused = field;
        field.Focused = true;
        // Kept so that EndEdit can restore it when the edit is cancelled.
        field.TextBeforeEdit = field.Text;
        field.AllSelected = field.Text.Length > 0;
        field.Caret = field.Text.Length;
        field.Object.MarkChanged();
    }

    /// <summary>Ends the edit of the focused field: committed edits fire its end-of-edit bindings.</summary>
    public void EndEdit(bool commit)
    {
        var field = Focused;
        if (field is null) return;
        // Cleared before the bindings run, so a binding that calls EndEdit again returns at once
        // instead of firing them twice.
        Focused = null;
        field.Focused = false;
        field.AllSelected = false;
        if (!commit) field.Text = field.TextBeforeEdit;
        field.Object?.MarkChanged();
        if (!commit || field.Object is null || !field.Object.ActiveInHierarchy) return;
        // Iterates over a copy, so a binding may change the list while it runs.
        foreach (var b in field.OnEndEdit.ToArray()) _engine.RunBinding(b, field.Text);
    }

    private void Insert(string text)
    {
        var f = Focused;
        if (f is null) return;
        text = new string(text.Where(c => !char.IsControl(c)).ToArray());
        if (text.Length == 0) return;
        // With everything selected the new text replaces the old, so the whole character limit is
        // available again.
        string current = f.AllSelected ? "" : f.Text;
        int caret = f.AllSelected ? 0 : Math.Clamp(f.Caret, 0, current.Length);
        if (f.CharacterLimit > 0)
        {
            int room = Math.Max(0, f.CharacterLimit - current.Length);
            // With limit 10 and 8 characters present, "hello" is cut to "he".
            if (text.Length > room) text = text[..room];
            // The cut may fall inside a surrogate pair; the lone first half is dropped.
            if (text.Length > 0 && char.IsHighSurrogate(text[^1])) text = text[..^1];
        }
        f.AllSelected = false;
        f.Text = current.Insert(caret, text);
        f.Caret = caret + text.Length;
    }

    private void KeyDown(Key key)
    {
        var f = Focused;
        if (f is null) return;
        if (f.AllSelected && key is Key.Backspace or Key.Delete)
        {
            f.AllSelected = false;
            f.Text = "";
            f.Caret = 0;
            return;
        }
        string t = f.Text;
        // Text may have become shorter since the caret was set, so the caret is clamped before it
        // is used as an index.
        int c = Math.Clamp(f.Caret, 0, t.Length);
        switch (key)
        {
            case Key.Backspace when c > 0:
                // A surrogate pair is deleted as one character: with "a" plus an emoji (length 3)
                // and the caret at 3, two units go and the caret lands on 1.
                int back = c >= 2 && char.IsLowSurrogate(t[c - 1]) ? 2 : 1;
                f.Text = t.Remove(c - back, back);
                f.Caret = c - back;
                break;
            case Key.Delete when c < t.Length:
                f.Text = t.Remove(c, c + 1 < t.Length && char.IsHighSurrogate(t[c]) ? 2 : 1);
                break;
            case Key.Left: f.Caret = c >= 2 && char.IsLowSurrogate(t[c - 1]) ? c - 2 : Math.Max(0, c - 1); break;
            case Key.Right: f.Caret = c + 1 < t.Length && char.IsHighSurrogate(t[c]) ? c + 2 : Math.Min(t.Length, c + 1); break;
            case Key.Home: f.Caret = 0; break;
            case Key.End: f.Caret = t.Length; break;
            // Returns directly because EndEdit has already cleared the selection and marked the
            // object changed.
            case Key.Enter: EndEdit(commit: true); return;
            case Key.Escape: EndEdit(commit: false); return;
        }
        f.AllSelected = false;
        f.Object.MarkChanged();
    }
}
