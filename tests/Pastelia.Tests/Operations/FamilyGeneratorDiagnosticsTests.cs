/*
 * Runs FamilyGenerator inside Roslyn on source strings and checks its diagnostics, its generated
 * code and its incremental caching. Declared builds a source from attributes, Compile turns
 * sources into a compilation, and Generate runs the generator and packs driver, updated
 * compilation, diagnostics and results into a Run. Tests of malformed input look at the
 * diagnostics, and tests of valid input also compile the generated code. The caching tests pass
 * the driver of a first run into a second, since the driver carries what was computed before.
 */
using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Pastelia.Operations;
using Pastelia.Platform;

namespace Pastelia.Tests.Operations;

/// <summary>Runs the family generator on small in-memory compilations.</summary>
public class FamilyGeneratorDiagnosticsTests
{
    /// <summary>
    /// The runtime lists the paths of its own assemblies in this one string. Only the System.*
    /// files and two facades are kept, enough for the probes to resolve the base types, and the
    /// assembly that declares the attributes is added. The array is built on first use and then
    /// shared by the tests.
    /// </summary>
    private static readonly Lazy<MetadataReference[]> References = new(() =>
    [
        .. ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator)
            .Where(p => Path.GetFileName(p).StartsWith("System.", StringComparison.Ordinal) || Path.GetFileName(p) is "netstandard.dll" or "mscorlib.dll")
            .Select(p => MetadataReference.CreateFromFile(p)),
        MetadataReference.CreateFromFile(typeof(OperationFamilyAttribute).Assembly.Location),
    ]);

    /// <summary>
    /// The namespace has no braces, so whatever is appended falls into Probe. The blank last line
    /// makes the text end with a line break, so the attributes start on a line of their own.
    /// Tables.Parts lets a test pass a named constant as a dimension.
    /// </summary>
    private const string Prelude = """
        using System;
        using Pastelia.Platform;

        namespace Probe;

        public static class Tables
        {
            public const string Parts = "body,hair";
        }

        """;

    private sealed record Run(GeneratorDriver Driver, Compilation Output, ImmutableArray<Diagnostic> Generator, GeneratorDriverRunResult Result)
    {
        /// <summary>
        /// Output already includes the generated trees, so this also finds errors inside generated
        /// code, not only in the probe source.
        /// </summary>
        public IEnumerable<Diagnostic> CompileErrors =>
            Output.GetDiagnostics().Where(d => d.Severity == DiagnosticSeverity.Error);
    }

    /// <summary>
    /// Names the sources Probe0.cs, Probe1.cs and so on in argument order. Tests rely on these
    /// paths to find a tree again and to check that a diagnostic points into the probe source.
    /// </summary>
    private static CSharpCompilation Compile(params string[] sources) =>
        CSharpCompilation.Create(
            "FamilyProbe",
            sources.Select((s, i) => CSharpSyntaxTree.ParseText(s, new CSharpParseOptions(LanguageVersion.Latest), path: $"Probe{i}.cs")),
            References.Value,
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable));

    private static Run Generate(params string[] sources) => Generate(Compile(sources));

    /// <summary>
    /// Without a driver it creates one with step tracking on, which the caching test needs to read
    /// TrackedSteps. Drivers are immutable: the run returns a new one that holds the cached
    /// results, so that one goes into the Run, and passing it back makes the next run incremental.
    /// </summary>
    private static Run Generate(Compilation compilation, GeneratorDriver? driver = null)
    {
        driver ??= CSharpGeneratorDriver.Create(
            [new FamilyGenerator().AsSourceGenerator()],
            driverOptions: new GeneratorDriverOptions(IncrementalGeneratorOutputKind.None, trackIncrementalGeneratorSteps: true));
        driver = driver.RunGeneratorsAndUpdateCompilation(compilation, out var output, out var diagnostics);
        return new Run(driver, output, diagnostics, driver.GetRunResult());
    }

    /// <summary>A class body with a call target, after the attributes under test.</summary>
    private static string Declared(string attributes, string head = "public partial class Shop") => Prelude + attributes + "\n" + head + """

        {
            private void Buy(params object[] values) { }
        }
        """;

    /// <summary>
    /// Pairs a source with the one id it must raise; a row that also broke another rule would fail
    /// the test. Some causes are less plain: "hair35" lacks the second part that {0.1} asks for
    /// (005), "1-3" and "3-4" both give A3 (006), "{0}A" gives 1A, which is no identifier (007),
    /// and 0-999 by 0-999 makes 1,000,000 combinations (009).
    /// </summary>
    public static TheoryData<string, string> Malformed => new()
    {
        // The class and every containing type must be partial.
        { Declared("""[OperationFamily("A{0}", "Buy({0})", "1-2")]""", "public class Shop"), "PASTELIA001" },
        { Prelude + """
            public class Outer
            {
                [OperationFamily("A{0}", "Buy({0})", "1-2")]
                public partial class Shop { private void Buy(int n) { } }
            }
            """, "PASTELIA001" },
        // Dimension lists.
        { Declared("""[OperationFamily("A{0}", "Buy({0})", "5-3")]"""), "PASTELIA002" },
        { Declared("""[OperationFamily("A{0}", "Buy({0})", "1-")]"""), "PASTELIA002" },
        { Declared("""[OperationFamily("A{0}", "Buy({0})", "-3")]"""), "PASTELIA002" },
        { Declared("""[OperationFamily("A{0}", "Buy({0})", "1-2-3")]"""), "PASTELIA002" },
        { Declared("""[OperationFamily("A{0}", "Buy({0})", "a-b")]"""), "PASTELIA002" },
        { Declared("""[OperationFamily("A{0}", "Buy({0})", "1-99999999999")]"""), "PASTELIA002" },
        { Declared("""[OperationFamily("A{0}", "Buy({0})", "1,,2")]"""), "PASTELIA002" },
        { Declared("""[OperationFamily("A{0}", "Buy({0})", "")]"""), "PASTELIA002" },
        { Declared("""[OperationFamily("A{0}", "Buy(\"{0}\")", "red dress")]"""), "PASTELIA002" },
        { Declared("""[OperationFamily("A{0}", "Buy({0})", "1-2", null)]"""), "PASTELIA002" },
        // Placeholder syntax.
        { Declared("""[OperationFamily("A{x}", "Buy({0})", "1-2")]"""), "PASTELIA003" },
        { Declared("""[OperationFamily("A{}", "Buy({0})", "1-2")]"""), "PASTELIA003" },
        { Declared("""[OperationFamily("A{0:Q}", "Buy({0})", "1-2")]"""), "PASTELIA003" },
        { Declared("""[OperationFamily("A{0", "Buy({0})", "1-2")]"""), "PASTELIA003" },
        { Declared("""[OperationFamily("A{0}", "Buy({0}})", "1-2")]"""), "PASTELIA003" },
        { Declared("""[OperationFamily("A{name}", "Buy({0})", "1-2")]"""), "PASTELIA003" },
        { Declared("""[MemberFamily("public int {name};", "1-2")]"""), "PASTELIA003" },
        { Declared("""[MemberFamily("public int P{0} { get; set; }", "1-2")]"""), "PASTELIA003" },
        // Placeholders need their dimension, and their part in every value.
        { Declared("""[OperationFamily("A{0}_{1}", "Buy({0})", "1-2")]"""), "PASTELIA004" },
        { Declared("""[OperationFamily("A", "Buy({0})")]"""), "PASTELIA004" },
        { Declared("""[MemberFamily("public int F{2};", "a", "b")]"""), "PASTELIA004" },
        { Declared("""[OperationFamily("{0}OnClick", "Buy(\"{0.1}\")", "body21|body,hair35")]"""), "PASTELIA005" },
        // Duplicate names, within a family, across families and across kinds.
        { Declared("""[OperationFamily("A", "Buy({0})", "1-2")]"""), "PASTELIA006" },
        { Declared("""[OperationFamily("A{0}", "Buy({0})", "1-3")][OperationFamily("A{0}", "Buy({0})", "3-4")]"""), "PASTELIA006" },
        { Declared("""[MemberFamily("public int A{0};", "1")][OperationFamily("A{0}", "Buy({0})", "1-2")]"""), "PASTELIA006" },
        { Declared("""[MemberFamily("public int {0}shop; public int {0}shop;", "body")]"""), "PASTELIA006" },
        // Names must be identifiers.
        { Declared("""[OperationFamily("{0}A", "Buy({0})", "1-2")]"""), "PASTELIA007" },
        { Declared("""[OperationFamily("{0}", "Buy()", "class")]"""), "PASTELIA007" },
        // Families of one class on two of its partial declarations.
        { Declared("""[OperationFamily("A{0}", "Buy({0})", "1-2")]""") + """

            [OperationFamily("B{0}", "Buy({0})", "1-2")]
            public partial class Shop { }
            """, "PASTELIA008" },
        // Too many combinations.
        { Declared("""[OperationFamily("A{0}_{1}", "Buy({0})", "0-999", "0-999")]"""), "PASTELIA009" },
        // Templates that do not give class members.
        { Declared("""[MemberFamily("public int {0}", "a,b")]"""), "PASTELIA010" },
        { Declared("""[MemberFamily("}} public class Loose {{", "a")]"""), "PASTELIA010" },
    };

    [Theory]
    [MemberData(nameof(Malformed))]
    public void AMalformedDeclarationIsACompileErrorWithItsOwnId(string source, string id)
    {
        var run = Generate(source);

        var ours = run.Generator.Where(d => d.Id.StartsWith("PASTELIA", StringComparison.Ordinal)).ToList();
        // Assert.All passes on an empty list, so a missing diagnostic has to be caught here first.
        Assert.NotEmpty(ours);
        Assert.All(ours, d =>
        {
            Assert.Equal(id, d.Id);
            Assert.Equal(DiagnosticSeverity.Error, d.Severity);
            Assert.Equal("Pastelia", d.Descriptor.Category);
            // The path must be that of a probe source, so the error shows up at the user's
            // declaration and not in generated code.
            Assert.StartsWith("Probe", d.Location.GetLineSpan().Path, StringComparison.Ordinal);
            Assert.False(d.Location.SourceSpan.IsEmpty, d.ToString());
        });
        // Nothing but the generator's own ids may appear. If it threw, Roslyn would report that
        // under a CS id, and this line would catch it.
        Assert.Empty(run.Generator.Where(d => !d.Id.StartsWith("PASTELIA", StringComparison.Ordinal)));
    }

    [Fact]
    public void ADiagnosticPointsAtTheArgumentAtFaultAndNamesIt()
    {
        var run = Generate(Declared("""[OperationFamily("A{0}_{1}", "Buy({0}, {1})", "1-2", "9-3")]"""));

        var error = Assert.Single(run.Generator);
        var tree = run.Output.SyntaxTrees.Single(t => t.FilePath == error.Location.GetLineSpan().Path);
        // The first dimension is valid and only the second runs backwards, so the span must cover
        // that one literal, quotes included, and not the whole attribute.
        Assert.Equal("\"9-3\"", tree.GetText().ToString(error.Location.SourceSpan));
        Assert.Contains("9-3", error.GetMessage(), StringComparison.Ordinal);
    }

    /// <summary>
    /// The member templates use an alias from the top of the file, a using inside the namespace and
    /// types nested in a generic class. The generated code compiles only if the generator repeats
    /// those usings and reopens the containing types with their type parameters.
    /// </summary>
    [Fact]
    public void ValidDeclarationsCompileWithTheDeclaringFilesUsingsAndContainingTypes()
    {
        var run = Generate("""
            using Pastelia.Platform;
            using Coins = System.Collections.Generic.List<int>;

            namespace Probe.Shops
            {
                using System.Text;

                public static partial class Outer<TKey>
                {
                    [MemberFamily("private Coins {0}coins = new(); public StringBuilder? {0}note;", "body,hair")]
                    [OperationFamily("{0:C}{1}", "{0}coins.Add({1})", "body,hair", "0-2")]
                    public sealed partial class Shop<TItem> where TItem : class
                    {
                        public TKey? Key;
                    }
                }
            }
            """);

        Assert.Empty(run.Generator);
        Assert.Empty(run.CompileErrors);
        var file = Assert.Single(run.Result.GeneratedTrees);
        Assert.EndsWith("Probe.Shops.Outer_1.Shop_1.Families.g.cs", file.FilePath, StringComparison.Ordinal);
        // Metadata names mark the number of type parameters with a backtick and nesting with a
        // plus; the generated file's name writes the same two types as Outer_1.Shop_1.
        var shop = run.Output.GetTypeByMetadataName("Probe.Shops.Outer`1+Shop`1")!;
        // Two words times the numbers 0 to 2 give six methods, Body0 to Hair2. Matching a capital
        // first letter also checks that {0:C} capitalised the word.
        Assert.Equal(6, shop.GetMembers().OfType<IMethodSymbol>().Count(m => m.Name is ['B' or 'H', ..] && m.DeclaredAccessibility == Accessibility.Public));
    }

    /// <summary>
    /// 30 times 100 combinations stay within the limit that a million exceeds. In a call template
    /// {name} stands for the generated method's own name, so nameof(Step1_0) compiles only if that
    /// method really exists; in a name template the same placeholder is an error.
    /// </summary>
    [Fact]
    public void ThreeThousandOperationsCompile()
    {
        var run = Generate(Declared("""[OperationFamily("Step{0}_{1}", "Buy({0}, {1}, nameof({name}))", "1-30", "0-99")]"""));

        Assert.Empty(run.Generator);
        Assert.Empty(run.CompileErrors);
        var shop = run.Output.GetTypeByMetadataName("Probe.Shop")!;
        Assert.Equal(3000, shop.GetMembers().Count(m => m.Name.StartsWith("Step", StringComparison.Ordinal)));
    }

    [Fact]
    public void AnEditOutsideTheDeclarationsReusesTheModelAndTheFile()
    {
        const string families = """[OperationFamily("A{0}", "Buy({0})", Tables.Parts)][MemberFamily("public int {0}n;", "x,y")]""";
        var first = Generate(Declared(families), "namespace Elsewhere; public class Other { }");
        // Output contains the files generated by the first run. They must go before the second
        // run, which adds its own, or each member would be declared twice.
        var compilation = first.Output.RemoveSyntaxTrees(first.Result.GeneratedTrees);
        var other = compilation.SyntaxTrees.Single(t => t.FilePath == "Probe1.cs");
        // Only Probe1.cs changes, and only by a comment; the tree that holds the families stays
        // the same object.
        var edited = compilation.ReplaceSyntaxTree(other,
            other.WithChangedText(other.GetText().Replace(0, 0, "// an unrelated edit\n")));

        var second = Generate(edited, first.Driver);

        var result = second.Result.Results.Single();
        var models = result.TrackedSteps[FamilyGenerator.OperationModelsStep].SelectMany(s => s.Outputs).ToList();
        var files = result.TrackedOutputSteps.SelectMany(s => s.Value).SelectMany(s => s.Outputs).ToList();
        Assert.NotEmpty(models);
        Assert.NotEmpty(files);
        // Unchanged is accepted for the model because the step may run again and arrive at an
        // equal value. The file must be Cached, meaning it was not produced again, and that
        // depends on the models comparing equal by value.
        Assert.All(models, o => Assert.True(o.Reason is IncrementalStepRunReason.Cached or IncrementalStepRunReason.Unchanged, o.Reason.ToString()));
        Assert.All(files, o => Assert.Equal(IncrementalStepRunReason.Cached, o.Reason));
        // The model holds plain values only: nothing that would pin a compilation.
        Assert.All(models, o => Assert.DoesNotContain(o.Value.GetType().GetProperties(), p =>
            typeof(ISymbol).IsAssignableFrom(p.PropertyType) || typeof(SyntaxNode).IsAssignableFrom(p.PropertyType)
            || typeof(Compilation).IsAssignableFrom(p.PropertyType)));
    }

    [Fact]
    public void EditingADimensionRegeneratesTheFile()
    {
        var first = Generate(Declared("""[OperationFamily("A{0}", "Buy({0})", "1-2")]"""));
        var tree = first.Output.SyntaxTrees.First();
        var text = tree.GetText().ToString();
        // The generated trees are removed for the same reason as in the test above. The first tree
        // is the probe source, and the quotes in the replaced text limit the edit to the dimension
        // argument.
        var edited = first.Output.RemoveSyntaxTrees(first.Result.GeneratedTrees)
            .ReplaceSyntaxTree(tree, tree.WithChangedText(Microsoft.CodeAnalysis.Text.SourceText.From(text.Replace("\"1-2\"", "\"1-3\"", StringComparison.Ordinal))));

        var second = Generate(edited, first.Driver);

        Assert.Contains("public void A3()", second.Result.GeneratedTrees.Single().ToString(), StringComparison.Ordinal);
    }
}
