/*
 * Supplies the diagnostic descriptors that stop or flag a bad family declaration. Each one is
 * built through the same private helper, which fixes the category, the error severity and the
 * enabled state. FamilyGenerator uses them while reading attributes and FamilyEmitter while
 * expanding templates. The numbered slots in a message are filled by position, so a change to
 * their order or number must be matched at the reporting calls.
 */
using Microsoft.CodeAnalysis;

// The rules ship with the game's own build only, so no analyzer release tracking.
#pragma warning disable RS2008

namespace Pastelia.Operations;

/// <summary>The errors a malformed family declaration produces.</summary>
public static class FamilyDiagnostics
{
    private const string Category = "Pastelia";

    public static readonly DiagnosticDescriptor NotPartial = Error(
        "PASTELIA001",
        "Family class must be partial",
        "'{0}' declares operation or member families and must be partial, as must every type containing it");

    /// <summary>
    /// Slot 0 is normally the 0-based dimension index, but the generator passes the word "list"
    /// there when the whole dimension array is null.
    /// </summary>
    public static readonly DiagnosticDescriptor BadDimension = Error(
        "PASTELIA002",
        "Malformed dimension list",
        "Dimension {0} '{1}': {2}");

    public static readonly DiagnosticDescriptor BadPlaceholder = Error(
        "PASTELIA003",
        "Malformed placeholder",
        "'{0}': {1}");

    public static readonly DiagnosticDescriptor MissingDimension = Error(
        "PASTELIA004",
        "Placeholder without dimension",
        "'{0}': placeholder '{1}' refers to dimension {2}, but the family declares {3} dimension(s)");

    /// <summary>
    /// The part asked for is 0-based while the last slot is a count, so '{0.2}' against the value
    /// 'a|b' reports part 2 and 2 parts.
    /// </summary>
    public static readonly DiagnosticDescriptor MissingPart = Error(
        "PASTELIA005",
        "Placeholder part missing from a value",
        "'{0}': placeholder '{1}' asks for part {2}, but value '{3}' of dimension {4} has only {5} part(s)");

    /// <summary>
    /// The count covers rejected repeats only: one family giving the same new name three times
    /// reports 2.
    /// </summary>
    public static readonly DiagnosticDescriptor DuplicateName = Error(
        "PASTELIA006",
        "Generated name is not unique",
        "'{0}' is generated more than once in '{1}' ({2} duplicate(s) from this family)");

    public static readonly DiagnosticDescriptor BadName = Error(
        "PASTELIA007",
        "Generated name is not an identifier",
        "Name pattern '{0}' gives '{1}', which is not a valid C# identifier");

    public static readonly DiagnosticDescriptor SplitDeclaration = Error(
        "PASTELIA008",
        "Families declared on several partial declarations",
        "The families of '{0}' must all be declared on one of its partial declarations");

    public static readonly DiagnosticDescriptor TooLarge = Error(
        "PASTELIA009",
        "Family too large",
        "This family would generate {0} members; the limit is {1}");

    public static readonly DiagnosticDescriptor BadTemplate = Error(
        "PASTELIA010",
        "Member template does not give class members",
        "Member template '{0}' expands to code that is not a list of class members: {1}");

    private static DiagnosticDescriptor Error(string id, string title, string message) =>
        new(id, title, message, Category, DiagnosticSeverity.Error, isEnabledByDefault: true);
}
