using System;
using System.Collections.Generic;
using System.Globalization;
using System.Linq;
using System.Text;
using System.Threading;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Pastelia.Operations;

/// <summary>Expands the families of one class and writes its generated file.</summary>
internal static class FamilyEmitter
{
    /// <summary>Most members one family may generate.</summary>
    public const int MemberLimit = 100_000;

    private const string WrapperName = "__PasteliaFamilyTemplate";

    /// <summary>Returns the file text, or null when no family produced anything.</summary>
    public static string? Emit(ClassModel model, Action<Diagnostic> report, CancellationToken cancellationToken)
    {
        var names = new GeneratedNames();
        var hasMembers = false;
        var members = new StringBuilder();
        var indent = new string(' ', 4 * (model.Types.Count + model.Namespaces.Count));

        foreach (var family in model.Families)
        {
            cancellationToken.ThrowIfCancellationRequested();
            var plan = Prepare(family, report);
            if (plan is null) continue;
            if (family.Kind == FamilyKind.Operation)
            {
                WriteOperations(model, family, plan, names, members, indent, report);
            }
            else
            {
                hasMembers |= WriteMembers(model, family, plan, names, members, indent, report);
            }
        }

        if (members.Length == 0) return null;
        return Wrap(model, members.ToString(), hasMembers);
    }

    private sealed class Plan
    {
        public Plan(FamilyTemplate? name, FamilyTemplate body, DimensionValue[][] dimensions, long count)
        {
            Name = name;
            Body = body;
            Dimensions = dimensions;
            Count = count;
        }

        public FamilyTemplate? Name { get; }
        public FamilyTemplate Body { get; }
        public DimensionValue[][] Dimensions { get; }
        public long Count { get; }
    }

    private static Plan? Prepare(FamilyDeclaration family, Action<Diagnostic> report)
    {
        var ok = true;
        var dimensions = new DimensionValue[family.Dimensions.Count][];
        for (var d = 0; d < dimensions.Length; d++)
        {
            var values = DimensionList.Parse(family.Dimensions[d], MemberLimit, out var error);
            if (values is null)
            {
                report(Diagnostic.Create(FamilyDiagnostics.BadDimension, family.DimensionLocations[d].ToLocation(),
                    d.ToString(CultureInfo.InvariantCulture), family.Dimensions[d], error));
                ok = false;
                continue;
            }
            dimensions[d] = values;
        }

        FamilyTemplate? name = null;
        if (family.Kind == FamilyKind.Operation)
        {
            name = Compile(family.NamePattern, allowName: false, family.NamePatternLocation, report);
            ok &= name is not null;
        }
        var body = Compile(family.Body, allowName: family.Kind == FamilyKind.Operation, family.BodyLocation, report);
        ok &= body is not null;
        if (!ok) return null;

        // Placeholders are checked against every value once, so expansion cannot fail.
        foreach (var (template, text, location) in new[] { (name, family.NamePattern, family.NamePatternLocation), (body, family.Body, family.BodyLocation) })
        {
            if (template is null) continue;
            foreach (var segment in template.Segments)
            {
                if (segment.Kind != FamilyTemplate.SegmentKind.Value) continue;
                if (segment.Dimension >= dimensions.Length)
                {
                    report(Diagnostic.Create(FamilyDiagnostics.MissingDimension, location.ToLocation(),
                        text, "{" + segment.Text + "}", segment.Dimension, dimensions.Length));
                    ok = false;
                    continue;
                }
                var shortValue = dimensions[segment.Dimension].FirstOrDefault(v => v.Parts.Length <= segment.Part);
                if (shortValue is not null)
                {
                    report(Diagnostic.Create(FamilyDiagnostics.MissingPart, location.ToLocation(),
                        text, "{" + segment.Text + "}", segment.Part, shortValue.Text, segment.Dimension, shortValue.Parts.Length));
                    ok = false;
                }
            }
        }
        if (!ok) return null;

        long count = 1;
        foreach (var values in dimensions)
        {
            count *= values.Length;
            if (count > MemberLimit)
            {
                var total = dimensions.Aggregate(1.0, (product, v) => product * v.Length);
                report(Diagnostic.Create(FamilyDiagnostics.TooLarge, family.Location.ToLocation(),
                    total.ToString("N0", CultureInfo.InvariantCulture), MemberLimit.ToString("N0", CultureInfo.InvariantCulture)));
                return null;
            }
        }
        return new Plan(name, body!, dimensions, count);
    }

    private static FamilyTemplate? Compile(string text, bool allowName, LocationInfo location, Action<Diagnostic> report)
    {
        var template = FamilyTemplate.Parse(text, allowName, out var error);
        if (template is null) report(Diagnostic.Create(FamilyDiagnostics.BadPlaceholder, location.ToLocation(), text, error));
        return template;
    }

    /// <summary>Visits every combination of values, the first dimension outermost.</summary>
    private static IEnumerable<DimensionValue[]> Combinations(DimensionValue[][] dimensions)
    {
        var index = new int[dimensions.Length];
        var current = new DimensionValue[dimensions.Length];
        for (var d = 0; d < dimensions.Length; d++) current[d] = dimensions[d][0];
        while (true)
        {
            yield return current;
            var d = dimensions.Length - 1;
            while (d >= 0 && ++index[d] == dimensions[d].Length)
            {
                index[d] = 0;
                current[d] = dimensions[d][0];
                d--;
            }
            if (d < 0) yield break;
            current[d] = dimensions[d][index[d]];
        }
    }

    private static void WriteOperations(ClassModel model, FamilyDeclaration family, Plan plan, GeneratedNames names,
        StringBuilder output, string indent, Action<Diagnostic> report)
    {
        var text = new StringBuilder();
        string? firstDuplicate = null;
        var duplicates = 0;
        foreach (var values in Combinations(plan.Dimensions))
        {
            text.Clear();
            plan.Name!.Write(text, values, null);
            var name = text.ToString();
            if (!SyntaxFacts.IsValidIdentifier(name) || SyntaxFacts.GetKeywordKind(name) != SyntaxKind.None)
            {
                report(Diagnostic.Create(FamilyDiagnostics.BadName, family.NamePatternLocation.ToLocation(), family.NamePattern, name));
                return;
            }
            if (!names.AddMethod(name, string.Empty))
            {
                firstDuplicate ??= name;
                duplicates++;
                continue;
            }
            output.Append(indent).Append("public void ").Append(name).Append("() => ");
            plan.Body.Write(output, values, name);
            output.Append(";\n");
        }
        if (firstDuplicate is not null) ReportDuplicate(model, family, firstDuplicate, duplicates, report);
    }

    private static bool WriteMembers(ClassModel model, FamilyDeclaration family, Plan plan, GeneratedNames names,
        StringBuilder output, string indent, Action<Diagnostic> report)
    {
        var text = new StringBuilder();
        foreach (var values in Combinations(plan.Dimensions))
        {
            text.Append(indent);
            plan.Body.Write(text, values, null);
            text.Append('\n');
        }
        var expanded = text.ToString();

        var unit = SyntaxFactory.ParseCompilationUnit("partial class " + WrapperName + "\n{\n" + expanded + "}\n",
            options: new CSharpParseOptions(LanguageVersion.Preview));
        var error = unit.GetDiagnostics().FirstOrDefault(d => d.Severity == DiagnosticSeverity.Error);
        if (error is not null || unit.Members.Count != 1 || unit.Members[0] is not ClassDeclarationSyntax wrapper)
        {
            report(Diagnostic.Create(FamilyDiagnostics.BadTemplate, family.BodyLocation.ToLocation(), family.Body,
                error?.GetMessage(CultureInfo.InvariantCulture) ?? "the template leaves the class body"));
            return false;
        }

        string? firstDuplicate = null;
        var duplicates = 0;
        foreach (var member in wrapper.Members)
        {
            foreach (var (name, parameters) in Declared(member))
            {
                var added = parameters is null ? names.AddMember(name) : names.AddMethod(name, parameters);
                if (!added)
                {
                    firstDuplicate ??= name;
                    duplicates++;
                }
            }
        }
        if (firstDuplicate is not null) ReportDuplicate(model, family, firstDuplicate, duplicates, report);
        output.Append(expanded);
        return true;
    }

    private static void ReportDuplicate(ClassModel model, FamilyDeclaration family, string name, int count, Action<Diagnostic> report) =>
        report(Diagnostic.Create(FamilyDiagnostics.DuplicateName, family.Location.ToLocation(), name, model.DisplayName, count));

    /// <summary>Names a member declares; methods also give their parameter types (null for other members).</summary>
    private static IEnumerable<(string Name, string? Parameters)> Declared(MemberDeclarationSyntax member)
    {
        switch (member)
        {
            case BaseFieldDeclarationSyntax field:
                foreach (var variable in field.Declaration.Variables) yield return (variable.Identifier.ValueText, null);
                break;
            case MethodDeclarationSyntax method:
                yield return (method.Identifier.ValueText,
                    (method.TypeParameterList?.Parameters.Count ?? 0).ToString(CultureInfo.InvariantCulture) + ":"
                    + string.Join(",", method.ParameterList.Parameters.Select(p => p.Modifiers.ToString() + " " + p.Type)));
                break;
            case PropertyDeclarationSyntax property:
                yield return (property.Identifier.ValueText, null);
                break;
            case EventDeclarationSyntax @event:
                yield return (@event.Identifier.ValueText, null);
                break;
            case BaseTypeDeclarationSyntax type:
                yield return (type.Identifier.ValueText, null);
                break;
            case DelegateDeclarationSyntax @delegate:
                yield return (@delegate.Identifier.ValueText, null);
                break;
        }
    }

    private static string Wrap(ClassModel model, string members, bool hasMembers)
    {
        var file = new StringBuilder();
        file.Append("// <auto-generated/>\n#nullable enable\n");
        // Family fields are reached by name (bindings, the store, reflection), so the compiler
        // cannot see their uses.
        if (hasMembers) file.Append("#pragma warning disable CS0169, CS0414, CS0649\n");
        file.Append('\n');
        foreach (var directive in model.Usings) file.Append(directive).Append('\n');
        if (model.Usings.Count > 0) file.Append('\n');

        var depth = 0;
        foreach (var ns in model.Namespaces)
        {
            Line(file, depth, "namespace " + ns.Name);
            Line(file, depth, "{");
            depth++;
            foreach (var directive in ns.Usings) Line(file, depth, directive);
            if (ns.Usings.Count > 0) file.Append('\n');
        }
        foreach (var type in model.Types)
        {
            Line(file, depth, "partial " + type.Keyword + " " + type.Name);
            Line(file, depth, "{");
            depth++;
        }
        file.Append(members);
        while (depth > 0)
        {
            depth--;
            Line(file, depth, "}");
        }
        return file.ToString();
    }

    private static void Line(StringBuilder file, int depth, string text) =>
        file.Append(' ', 4 * depth).Append(text).Append('\n');

    /// <summary>
    /// Names generated so far in one class. Methods of the same name may coexist when their
    /// parameter lists differ; any other member name must be unique.
    /// </summary>
    private sealed class GeneratedNames
    {
        private readonly HashSet<string> _members = new(StringComparer.Ordinal);
        private readonly Dictionary<string, HashSet<string>> _methods = new(StringComparer.Ordinal);

        public bool AddMember(string name) => !_methods.ContainsKey(name) && _members.Add(name);

        public bool AddMethod(string name, string parameters)
        {
            if (_members.Contains(name)) return false;
            if (!_methods.TryGetValue(name, out var signatures))
            {
                signatures = new HashSet<string>(StringComparer.Ordinal);
                _methods.Add(name, signatures);
            }
            return signatures.Add(parameters);
        }
    }
}
