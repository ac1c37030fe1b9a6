/*
 * Finds classes that carry family attributes and turns each into a generated source file. Two
 * pipelines, one per attribute, run the same reader, which reduces syntax and symbols to a
 * ClassModel of plain values that can be compared between runs. The output step then reports the
 * problems stored in the model and passes the families to FamilyEmitter, which does the expansion.
 * Reading happens once per attributed declaration, so the reader also decides which pipeline and
 * which partial declaration owns a class.
 */
using System.Collections.Generic;
using System.Collections.Immutable;
using System.Linq;
using System.Threading;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Pastelia.Operations;

/// <summary>
/// Expands <c>[OperationFamily]</c> and <c>[MemberFamily]</c> declarations on partial classes into
/// real members, one file per class (<c>Namespace.Class.Families.g.cs</c>).
/// </summary>
[Generator(LanguageNames.CSharp)]
public sealed class FamilyGenerator : IIncrementalGenerator
{
    /// <summary>
    /// Both full names must agree with the namespace and type names tested in FamilyKindOf;
    /// otherwise a class is found here but its attributes are ignored by the reader.
    /// </summary>
    public const string OperationFamilyAttributeName = "Pastelia.Platform.OperationFamilyAttribute";
    public const string MemberFamilyAttributeName = "Pastelia.Platform.MemberFamilyAttribute";

    /// <summary>Tracking names of the model steps, for incrementality checks.</summary>
    public const string OperationModelsStep = "OperationFamilyModels";
    public const string MemberModelsStep = "MemberFamilyModels";

    public void Initialize(IncrementalGeneratorInitializationContext context)
    {
        // A class carrying both kinds is read by the operation pipeline only, so each class
        // yields one model and one file.
        var operations = context.SyntaxProvider.ForAttributeWithMetadataName(
            OperationFamilyAttributeName,
            static (node, _) => IsClass(node),
            static (ctx, ct) => Read(ctx, fromOperationPipeline: true, ct))
            .WithTrackingName(OperationModelsStep);
        var members = context.SyntaxProvider.ForAttributeWithMetadataName(
            MemberFamilyAttributeName,
            static (node, _) => IsClass(node),
            static (ctx, ct) => Read(ctx, fromOperationPipeline: false, ct))
            .WithTrackingName(MemberModelsStep);

        // Null models are dropped here; the reader returns null, for example, when the member
        // pipeline meets a class that the operation pipeline handles.
        context.RegisterSourceOutput(operations.Where(static m => m is not null), static (spc, m) => Emit(spc, m!));
        context.RegisterSourceOutput(members.Where(static m => m is not null), static (spc, m) => Emit(spc, m!));
    }

    /// <summary>
    /// A record counts as a class unless it is written "record struct". Structs and interfaces are
    /// turned down as targets, though they may still contain one.
    /// </summary>
    private static bool IsClass(SyntaxNode node) =>
        node is ClassDeclarationSyntax
        || (node is RecordDeclarationSyntax record && !record.ClassOrStructKeyword.IsKind(SyntaxKind.StructKeyword));

    /// <summary>
    /// A model can hold both diagnostics and families, because one unreadable attribute does not
    /// discard the others, so reporting comes first and expansion still follows.
    /// </summary>
    private static void Emit(SourceProductionContext context, ClassModel model)
    {
        foreach (var diagnostic in model.Diagnostics)
        {
            context.ReportDiagnostic(diagnostic.ToDiagnostic());
        }
        // Models made by Empty end here, with their diagnostics as the only output.
        if (model.Families.Count == 0) return;

        var source = FamilyEmitter.Emit(model, context.ReportDiagnostic, context.CancellationToken);
        // The emitter returns null when no family produced text, and then no file is added for the
        // class.
        if (source is not null) context.AddSource(model.HintName, source);
    }

    /// <summary>
    /// Gives null when this pipeline should stay silent, a model without families when the
    /// declaration itself is unusable, and otherwise a full model that may still list problems with
    /// single attributes.
    /// </summary>
    private static ClassModel? Read(GeneratorAttributeSyntaxContext context, bool fromOperationPipeline, CancellationToken cancellationToken)
    {
        if (context.TargetNode is not TypeDeclarationSyntax node || context.TargetSymbol is not INamedTypeSymbol symbol) return null;

        // The symbol merges attributes from all its partial declarations; the next query narrows
        // them to this node and sorts them by position, so families expand in source order.
        var declared = symbol.GetAttributes()
            .Where(a => FamilyKindOf(a) is not null && a.ApplicationSyntaxReference is not null)
            .ToList();
        var here = declared
            .Where(a => IsOn(a, node))
            .OrderBy(a => a.ApplicationSyntaxReference!.Span.Start)
            .ToList();
        // Without this exit a class with both attributes on one declaration would be emitted twice
        // under the same hint name.
        if (!fromOperationPipeline && here.Any(a => FamilyKindOf(a) == FamilyKind.Operation)) return null;

        var displayName = symbol.ToDisplayString();
        var hintName = HintName(symbol);
        var diagnostics = new List<DiagnosticInfo>();
        var identifier = LocationInfo.From(node.Identifier.GetLocation());

        // The generated file reopens the class and each type around it, so a single missing
        // modifier in that chain would make the result uncompilable.
        if (!node.AncestorsAndSelf().OfType<TypeDeclarationSyntax>().All(t => t.Modifiers.Any(SyntaxKind.PartialKeyword)))
        {
            diagnostics.Add(new DiagnosticInfo(FamilyDiagnostics.NotPartial, identifier, new[] { displayName }.ToEquatableArray()));
            return Empty(hintName, displayName, diagnostics);
        }

        // The generated file copies the usings of one declaring file, so all families of a
        // class belong on one declaration: the first in compilation order that has any.
        var first = symbol.DeclaringSyntaxReferences
            .FirstOrDefault(r => declared.Any(a => a.ApplicationSyntaxReference!.SyntaxTree == r.SyntaxTree && r.Span.Contains(a.ApplicationSyntaxReference.Span)));
        // Tree and span together identify a declaration. The first one goes on to generate
        // normally, while a later one gets the error and contributes no families.
        if (first is not null && (first.SyntaxTree != node.SyntaxTree || first.Span != node.Span))
        {
            diagnostics.Add(new DiagnosticInfo(FamilyDiagnostics.SplitDeclaration, identifier, new[] { displayName }.ToEquatableArray()));
            return Empty(hintName, displayName, diagnostics);
        }

        var families = new List<FamilyDeclaration>();
        foreach (var attribute in here)
        {
            cancellationToken.ThrowIfCancellationRequested();
            var family = ReadFamily(attribute, FamilyKindOf(attribute)!.Value, diagnostics, cancellationToken);
            if (family is not null) families.Add(family);
        }

        // Extern aliases go before usings because C# demands that order. Global usings are left
        // out since they already apply to the generated file.
        var unit = (CompilationUnitSyntax)node.SyntaxTree.GetRoot(cancellationToken);
        var usings = unit.Externs.Select(e => e.ToString())
            .Concat(unit.Usings.Where(u => !u.GlobalKeyword.IsKind(SyntaxKind.GlobalKeyword)).Select(u => u.ToString()))
            .ToEquatableArray();
        // Ancestors run from the inside out, so the reversal puts the outermost first, the order
        // in which the emitter opens blocks: for B inside A the frames are A, then B.
        var namespaces = node.Ancestors().OfType<BaseNamespaceDeclarationSyntax>().Reverse()
            .Select(n => new NamespaceFrame(
                n.Name.ToString(),
                n.Externs.Select(e => e.ToString()).Concat(n.Usings.Select(u => u.ToString())).ToEquatableArray()))
            .ToEquatableArray();
        // Ordered the same way, with the class itself last, so the members land in its body.
        var types = node.AncestorsAndSelf().OfType<TypeDeclarationSyntax>().Reverse()
            .Select(t => new TypeFrame(Keyword(t), t.Identifier.Text + TypeParameters(t.TypeParameterList)))
            .ToEquatableArray();

        return new ClassModel(hintName, displayName, usings, namespaces, types, families.ToEquatableArray(), diagnostics.ToEquatableArray());
    }

    private static ClassModel Empty(string hintName, string displayName, List<DiagnosticInfo> diagnostics) =>
        new(hintName, displayName, EquatableArray<string>.Empty, EquatableArray<NamespaceFrame>.Empty,
            EquatableArray<TypeFrame>.Empty, EquatableArray<FamilyDeclaration>.Empty, diagnostics.ToEquatableArray());

    /// <summary>
    /// Constructor arguments are laid out as pattern, body, dimensions for an operation and body,
    /// dimensions for a member family. Hence fixedCount, the number of arguments before the
    /// dimension array, is 2 or 1. Null means the attribute yields no family.
    /// </summary>
    private static FamilyDeclaration? ReadFamily(AttributeData attribute, FamilyKind kind, List<DiagnosticInfo> diagnostics, CancellationToken cancellationToken)
    {
        var arguments = attribute.ConstructorArguments;
        var fixedCount = kind == FamilyKind.Operation ? 2 : 1;
        // A constructor that did not bind, or an argument in error, is already a compiler error.
        if (attribute.AttributeConstructor is null || arguments.Length != fixedCount + 1) return null;
        if (arguments.Any(a => a.Kind == TypedConstantKind.Error)) return null;

        var syntax = attribute.ApplicationSyntaxReference!.GetSyntax(cancellationToken) as AttributeSyntax;
        var whole = syntax is null ? LocationInfo.From(attribute.ApplicationSyntaxReference.GetSyntax(cancellationToken)) : LocationInfo.From(syntax);
        var written = syntax?.ArgumentList?.Arguments ?? default;
        // Written arguments line up with constructor positions only when none is named; otherwise
        // each location falls back to the whole attribute.
        var positional = syntax?.ArgumentList is not null && written.All(a => a.NameColon is null && a.NameEquals is null);
        // The index is clamped because dimensions may be written as one array expression. With a
        // pattern, a body and an array of two lists, the second list asks for index 3 and gets 2,
        // the array itself.
        LocationInfo ArgumentAt(int index) =>
            !positional || written.Count == 0 ? whole : LocationInfo.From(written[System.Math.Min(index, written.Count - 1)]);

        // A member family has no pattern and gets a non-null string, so the check below can fail
        // only on its body.
        var namePattern = kind == FamilyKind.Operation ? arguments[0].Value as string : string.Empty;
        var body = arguments[fixedCount - 1].Value as string;
        var dimensionArgument = arguments[fixedCount];
        if (namePattern is null || body is null)
        {
            var index = namePattern is null ? 0 : fixedCount - 1;
            diagnostics.Add(new DiagnosticInfo(FamilyDiagnostics.BadPlaceholder, ArgumentAt(index),
                new[] { "null", "the name pattern, call and member template must not be null" }.ToEquatableArray()));
            return null;
        }

        var dimensions = new List<string>();
        // Filled in step with the dimensions, since the emitter looks up the location by the same
        // index as the list.
        var dimensionLocations = new List<LocationInfo>();
        var values = dimensionArgument.IsNull ? ImmutableArray<TypedConstant>.Empty : dimensionArgument.Values;
        if (dimensionArgument.IsNull)
        {
            diagnostics.Add(new DiagnosticInfo(FamilyDiagnostics.BadDimension, ArgumentAt(fixedCount),
                new[] { "list", "null", "the dimension array must not be null" }.ToEquatableArray()));
            return null;
        }
        // An empty array passes through and leaves the family with no dimensions, which the
        // emitter expands exactly once.
        for (var i = 0; i < values.Length; i++)
        {
            var location = ArgumentAt(fixedCount + i);
            if (values[i].Value is not string list)
            {
                diagnostics.Add(new DiagnosticInfo(FamilyDiagnostics.BadDimension, location,
                    new[] { i.ToString(System.Globalization.CultureInfo.InvariantCulture), "null", "a dimension list must not be null" }.ToEquatableArray()));
                return null;
            }
            dimensions.Add(list);
            dimensionLocations.Add(location);
        }

        return new FamilyDeclaration(
            kind,
            namePattern,
            body,
            dimensions.ToEquatableArray(),
            whole,
            kind == FamilyKind.Operation ? ArgumentAt(0) : whole,
            ArgumentAt(fixedCount - 1),
            dimensionLocations.ToEquatableArray());
    }

    /// <summary>
    /// Matches the attribute's symbol rather than its spelling, so aliases work. The namespace must
    /// sit directly under the global one, and a nested type of the same name gives null.
    /// </summary>
    private static FamilyKind? FamilyKindOf(AttributeData attribute)
    {
        var type = attribute.AttributeClass;
        if (type is null || type.ContainingType is not null) return null;
        var ns = type.ContainingNamespace;
        if (ns?.Name != "Platform" || ns.ContainingNamespace?.Name != "Pastelia" || ns.ContainingNamespace.ContainingNamespace?.IsGlobalNamespace != true) return null;
        return type.Name switch
        {
            "OperationFamilyAttribute" => FamilyKind.Operation,
            "MemberFamilyAttribute" => FamilyKind.Member,
            _ => null,
        };
    }

    /// <summary>
    /// Spans are only offsets within a file, so the tree must match too before containment means
    /// anything.
    /// </summary>
    private static bool IsOn(AttributeData attribute, TypeDeclarationSyntax node)
    {
        var reference = attribute.ApplicationSyntaxReference!;
        return reference.SyntaxTree == node.SyntaxTree && node.Span.Contains(reference.Span);
    }

    /// <summary>
    /// Containing types pass through here as well, which is why structs and interfaces are covered.
    /// </summary>
    private static string Keyword(TypeDeclarationSyntax type) => type switch
    {
        RecordDeclarationSyntax record => record.ClassOrStructKeyword.IsKind(SyntaxKind.StructKeyword) ? "record struct" : "record",
        StructDeclarationSyntax => "struct",
        InterfaceDeclarationSyntax => "interface",
        _ => "class",
    };

    /// <summary>
    /// Variance is repeated because partial declarations of an interface must agree on it, giving
    /// for example "&lt;in T, out U&gt;". Constraints are left out, as C# lets a partial
    /// declaration omit them.
    /// </summary>
    private static string TypeParameters(TypeParameterListSyntax? list) =>
        list is null
            ? string.Empty
            : "<" + string.Join(", ", list.Parameters.Select(p =>
                (p.VarianceKeyword.IsKind(SyntaxKind.None) ? string.Empty : p.VarianceKeyword.Text + " ") + p.Identifier.Text)) + ">";

    /// <summary>
    /// The arity suffix keeps a generic type apart from a plain one of the same name: C&lt;T&gt;
    /// nested in Outer within namespace N gives "N.Outer.C_1.Families.g.cs".
    /// </summary>
    private static string HintName(INamedTypeSymbol symbol)
    {
        var names = new List<string>();
        for (var type = symbol; type is not null; type = type.ContainingType)
        {
            names.Insert(0, type.Arity == 0 ? type.Name : type.Name + "_" + type.Arity.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        if (!symbol.ContainingNamespace.IsGlobalNamespace) names.Insert(0, symbol.ContainingNamespace.ToDisplayString());
        return string.Join(".", names) + ".Families.g.cs";
    }
}
