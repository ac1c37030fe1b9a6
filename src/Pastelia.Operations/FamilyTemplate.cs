using System;
using System.Collections.Generic;
using System.Globalization;
using System.Linq;
using System.Text;

namespace Pastelia.Operations;

/// <summary>
/// A name pattern, call or member template split into literal text and placeholders.
/// <list type="bullet">
/// <item><c>{n}</c>: the value of dimension n; a value written with '|' gives its part 0,
/// so <c>{n}</c> is the same as <c>{n.0}</c>.</item>
/// <item><c>{n.k}</c>: part k (0-based) of the value split on '|'.</item>
/// <item><c>:C</c> / <c>:L</c> after either form: first letter upper / lower case.</item>
/// <item><c>{name}</c>: the generated method's name (in operation calls only), also with :C / :L.</item>
/// <item><c>{{</c> and <c>}}</c>: literal braces.</item>
/// </list>
/// </summary>
internal sealed class FamilyTemplate
{
    private readonly Segment[] _segments;

    private FamilyTemplate(Segment[] segments)
    {
        _segments = segments;
    }

    public IReadOnlyList<Segment> Segments => _segments;

    /// <summary>Parses <paramref name="text"/>; on failure returns null and a message for <see cref="FamilyDiagnostics.BadPlaceholder"/>.</summary>
    public static FamilyTemplate? Parse(string text, bool allowName, out string? error)
    {
        var segments = new List<Segment>();
        var literal = new StringBuilder();
        var i = 0;
        while (i < text.Length)
        {
            var c = text[i];
            if (c == '{' && i + 1 < text.Length && text[i + 1] == '{')
            {
                literal.Append('{');
                i += 2;
            }
            else if (c == '}' && i + 1 < text.Length && text[i + 1] == '}')
            {
                literal.Append('}');
                i += 2;
            }
            else if (c == '}')
            {
                error = $"'}}' at position {i} closes nothing; write '}}}}' for a literal brace";
                return null;
            }
            else if (c == '{')
            {
                var close = text.IndexOf('}', i + 1);
                var open = text.IndexOf('{', i + 1);
                if (close < 0 || (open >= 0 && open < close))
                {
                    error = $"'{{' at position {i} is not closed; write '{{{{' for a literal brace";
                    return null;
                }
                var content = text.Substring(i + 1, close - i - 1);
                var slot = ParseSlot(content, allowName, out error);
                if (slot is null) return null;
                if (literal.Length > 0)
                {
                    segments.Add(Segment.Literal(literal.ToString()));
                    literal.Clear();
                }
                segments.Add(slot.Value);
                i = close + 1;
            }
            else
            {
                literal.Append(c);
                i++;
            }
        }
        if (literal.Length > 0) segments.Add(Segment.Literal(literal.ToString()));
        error = null;
        return new FamilyTemplate(segments.ToArray());
    }

    private static Segment? ParseSlot(string content, bool allowName, out string? error)
    {
        var letterCase = LetterCase.AsWritten;
        var body = content;
        var colon = content.IndexOf(':');
        if (colon >= 0)
        {
            var format = content.Substring(colon + 1);
            letterCase = format switch
            {
                "C" => LetterCase.Upper,
                "L" => LetterCase.Lower,
                _ => LetterCase.Invalid,
            };
            if (letterCase == LetterCase.Invalid)
            {
                error = $"unknown format ':{format}' in placeholder '{{{content}}}'; use ':C' (first letter upper case) or ':L' (lower case)";
                return null;
            }
            body = content.Substring(0, colon);
        }

        if (body == "name")
        {
            if (!allowName)
            {
                error = "placeholder '{name}' is only available in the call of an operation family";
                return null;
            }
            error = null;
            return Segment.Name(letterCase, content);
        }

        var dot = body.IndexOf('.');
        var indexText = dot < 0 ? body : body.Substring(0, dot);
        var partText = dot < 0 ? "0" : body.Substring(dot + 1);
        if (!TryParseIndex(indexText, out var dimension) || !TryParseIndex(partText, out var part))
        {
            error = $"unknown placeholder '{{{content}}}'; placeholders are {{n}}, {{n.k}}, optionally with :C or :L, and {{name}}; write '{{{{' and '}}}}' for literal braces";
            return null;
        }
        error = null;
        return Segment.Value(dimension, part, dot >= 0, letterCase, content);
    }

    private static bool TryParseIndex(string text, out int value)
    {
        value = 0;
        if (text.Length == 0 || text.Length > 6) return false;
        foreach (var c in text)
        {
            if (c < '0' || c > '9') return false;
        }
        value = int.Parse(text, NumberStyles.None, CultureInfo.InvariantCulture);
        return true;
    }

    /// <summary>Appends the text for one combination of values (<paramref name="values"/>[d] is the chosen value of dimension d).</summary>
    public void Write(StringBuilder output, IReadOnlyList<DimensionValue> values, string? name)
    {
        foreach (var segment in _segments)
        {
            switch (segment.Kind)
            {
                case SegmentKind.Literal:
                    output.Append(segment.Text);
                    break;
                case SegmentKind.Value:
                    Append(output, values[segment.Dimension].Parts[segment.Part], segment.Case);
                    break;
                case SegmentKind.Name:
                    Append(output, name ?? string.Empty, segment.Case);
                    break;
            }
        }
    }

    private static void Append(StringBuilder output, string text, LetterCase letterCase)
    {
        if (text.Length == 0 || letterCase == LetterCase.AsWritten)
        {
            output.Append(text);
            return;
        }
        output.Append(letterCase == LetterCase.Upper ? char.ToUpperInvariant(text[0]) : char.ToLowerInvariant(text[0]));
        output.Append(text, 1, text.Length - 1);
    }

    internal enum SegmentKind
    {
        Literal,
        Value,
        Name,
    }

    internal enum LetterCase
    {
        AsWritten,
        Upper,
        Lower,
        Invalid,
    }

    internal readonly struct Segment
    {
        private Segment(SegmentKind kind, string text, int dimension, int part, bool explicitPart, LetterCase letterCase)
        {
            Kind = kind;
            Text = text;
            Dimension = dimension;
            Part = part;
            ExplicitPart = explicitPart;
            Case = letterCase;
        }

        public SegmentKind Kind { get; }

        /// <summary>Literal text, or the placeholder as written (without braces).</summary>
        public string Text { get; }

        public int Dimension { get; }

        public int Part { get; }

        public bool ExplicitPart { get; }

        public LetterCase Case { get; }

        public static Segment Literal(string text) => new(SegmentKind.Literal, text, 0, 0, false, LetterCase.AsWritten);

        public static Segment Value(int dimension, int part, bool explicitPart, LetterCase letterCase, string written) =>
            new(SegmentKind.Value, written, dimension, part, explicitPart, letterCase);

        public static Segment Name(LetterCase letterCase, string written) =>
            new(SegmentKind.Name, written, 0, 0, false, letterCase);
    }
}

/// <summary>One value of a dimension, split on '|' (a value without '|' has one part).</summary>
internal sealed class DimensionValue
{
    public DimensionValue(string text, string[] parts)
    {
        Text = text;
        Parts = parts;
    }

    /// <summary>The value as written (a number from a range as generated).</summary>
    public string Text { get; }

    public string[] Parts { get; }
}

/// <summary>
/// Parses a dimension list: comma-separated items, whitespace around each trimmed. An item is
/// a word (letters, digits and '_', optionally in '|'-separated parts), a whole number, or an
/// inclusive range "a-b" of whole numbers with a &lt;= b. Numbers keep their leading zeros;
/// a range whose lower bound is written with leading zeros ("007-120") pads every value to
/// the width of the wider bound. A part of a '|'-word may itself be a range: "eye|0-60" stands
/// for "eye|0" to "eye|60".
/// </summary>
internal static class DimensionList
{
    public static DimensionValue[]? Parse(string list, int limit, out string? error)
    {
        var values = new List<DimensionValue>();
        foreach (var raw in list.Split(','))
        {
            var item = raw.Trim();
            if (item.Length == 0)
            {
                error = "an item is empty";
                return null;
            }

            var parts = item.Split('|');
            if (parts.Length == 1 && item.IndexOf('-') >= 0)
            {
                if (!AddRange(item, values, limit, out error)) return null;
                continue;
            }

            // Each part is a word or a range; an item with ranged parts stands for every combination.
            var choices = new List<string[]>();
            foreach (var part in parts)
            {
                if (part.IndexOf('-') >= 0)
                {
                    var range = new List<DimensionValue>();
                    if (!AddRange(part, range, limit, out error)) return null;
                    choices.Add(range.Select(v => v.Text).ToArray());
                }
                else if (IsWordPart(part)) choices.Add(new[] { part });
                else
                {
                    error = $"item '{item}' is not a word, a whole number or a range a-b (words are letters, digits and '_', parts separated by '|')";
                    return null;
                }
            }
            IEnumerable<string[]> combinations = new[] { new string[0] };
            foreach (var choice in choices)
            {
                var options = choice;
                combinations = combinations.SelectMany(head => options.Select(o => head.Concat(new[] { o }).ToArray()));
            }
            foreach (var combination in combinations)
            {
                values.Add(new DimensionValue(string.Join("|", combination), combination));
                if (values.Count > limit)
                {
                    error = $"more than {limit} values";
                    return null;
                }
            }
        }
        error = null;
        return values.ToArray();
    }

    private static bool AddRange(string item, List<DimensionValue> values, int limit, out string? error)
    {
        var pieces = item.Split('-');
        var low = pieces.Length == 2 ? pieces[0].Trim() : string.Empty;
        var high = pieces.Length == 2 ? pieces[1].Trim() : string.Empty;
        if (!IsNumber(low) || !IsNumber(high))
        {
            error = $"bad range '{item}': a range is a-b with whole numbers a <= b";
            return false;
        }
        if (!int.TryParse(low, NumberStyles.None, CultureInfo.InvariantCulture, out var from)
            || !int.TryParse(high, NumberStyles.None, CultureInfo.InvariantCulture, out var to))
        {
            error = $"bad range '{item}': a bound is too large";
            return false;
        }
        if (from > to)
        {
            error = $"bad range '{item}': runs backwards ({from} > {to})";
            return false;
        }
        if ((long)to - from + 1 + values.Count > limit)
        {
            error = $"range '{item}' gives more than {limit} values";
            return false;
        }
        var width = low.Length > 1 && low[0] == '0' ? Math.Max(low.Length, high.Length) : 0;
        for (var n = from; ; n++)
        {
            var text = n.ToString(CultureInfo.InvariantCulture).PadLeft(width, '0');
            values.Add(new DimensionValue(text, new[] { text }));
            if (n == to) break;
        }
        error = null;
        return true;
    }

    private static bool IsNumber(string text)
    {
        if (text.Length == 0) return false;
        foreach (var c in text)
        {
            if (c < '0' || c > '9') return false;
        }
        return true;
    }

    private static bool IsWordPart(string part)
    {
        foreach (var c in part)
        {
            if (c != '_' && !char.IsLetterOrDigit(c)) return false;
        }
        return true;
    }
}
