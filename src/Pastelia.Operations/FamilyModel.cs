using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Text;

namespace Pastelia.Operations;

/// <summary>A source location kept as plain values, so models hold no syntax trees.</summary>
internal readonly record struct LocationInfo(string Path, TextSpan Span, LinePositionSpan Lines)
{
    public Location ToLocation() => Location.Create(Path, Span, Lines);

    public static LocationInfo From(Location location) =>
        new(location.SourceTree?.FilePath ?? string.Empty, location.SourceSpan, location.GetLineSpan().Span);

    public static LocationInfo From(SyntaxNode node) => From(node.GetLocation());
}

/// <summary>A diagnostic found while reading declarations, reported when the class is emitted.</summary>
internal sealed record DiagnosticInfo(DiagnosticDescriptor Descriptor, LocationInfo Location, EquatableArray<string> Arguments)
{
    public Diagnostic ToDiagnostic() => Diagnostic.Create(Descriptor, Location.ToLocation(), [.. Arguments]);
}

internal enum FamilyKind
{
    Operation,
    Member,
}

/// <summary>
/// One family attribute as written: the name pattern (operations only), the call or member
/// template, the dimension lists with constants already evaluated, and where each was written.
/// </summary>
internal sealed record FamilyDeclaration(
    FamilyKind Kind,
    string NamePattern,
    string Body,
    EquatableArray<string> Dimensions,
    LocationInfo Location,
    LocationInfo NamePatternLocation,
    LocationInfo BodyLocation,
    EquatableArray<LocationInfo> DimensionLocations);

/// <summary>An enclosing namespace block and the using directives written inside it.</summary>
internal sealed record NamespaceFrame(string Name, EquatableArray<string> Usings);

/// <summary>A type declaration to reopen: its keyword ("class", "record struct"…) and name with type parameters.</summary>
internal sealed record TypeFrame(string Keyword, string Name);

/// <summary>Everything needed to emit the families of one class.</summary>
internal sealed record ClassModel(
    string HintName,
    string DisplayName,
    EquatableArray<string> Usings,
    EquatableArray<NamespaceFrame> Namespaces,
    EquatableArray<TypeFrame> Types,
    EquatableArray<FamilyDeclaration> Families,
    EquatableArray<DiagnosticInfo> Diagnostics);
