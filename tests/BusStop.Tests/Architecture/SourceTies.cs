using System.Reflection;
using BusStop.Game.Board;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace BusStop.Tests.Architecture;

/// <summary>
/// The ties between the game library's folders as its source draws them, read by the compiler
/// from the source files: every name that binds to a type or member of another folder, and every
/// using of another folder's namespace. A constant is copied into its caller in the compiled code,
/// so only the source still shows who reads it. The designers' tools are read with the game, so a
/// rule of the game can be asked who else names it.
/// </summary>
internal static class SourceTies
{
    private const string Game = "BusStop.Game";

    // The usings the SDK adds to every file of the project (ImplicitUsings).
    private const string ImplicitUsings = """
        global using System;
        global using System.Collections.Generic;
        global using System.IO;
        global using System.Linq;
        global using System.Net.Http;
        global using System.Threading;
        global using System.Threading.Tasks;
        """;

    private static readonly Lazy<IReadOnlyList<Binding>> Bindings = new(ReadBindings);
    private static readonly Lazy<IReadOnlyList<SourceTie>> Read = new(ReadAll);

    /// <summary>Each tie once per drawing type: the folder it is in, the folder it names, and the type (as "Folder.Type", nested types after a "+").</summary>
    public static IReadOnlyList<SourceTie> All => Read.Value;

    /// <summary>The types of the game and the designers' tools whose source names a symbol that <paramref name="named"/> picks, by their full names.</summary>
    public static IReadOnlyList<string> TypesNaming(Func<ISymbol, bool> named) =>
        Bindings.Value.Where(b => named(b.Symbol)).Select(b => b.Enclosing?.ToDisplayString() ?? b.File).Distinct().Order(StringComparer.Ordinal).ToList();

    /// <summary>A name in the source and what it binds to: the type it is written in, or, in a using, the file's types.</summary>
    private sealed record Binding(ISymbol Symbol, ISymbol? Enclosing, bool InUsing, IReadOnlyList<string> FileTypes, string File);

    // The game library and the designers' tools, which use it, read as one; each file is read on its own thread.
    private static IReadOnlyList<Binding> ReadBindings()
    {
        var parse = new CSharpParseOptions(LanguageVersion.Preview);
        var trees = new[] { Game, "BusStop.Authoring" }
            .Select(project => Path.Combine(RepositoryRoot(), "src", project))
            .SelectMany(folder => Directory.EnumerateFiles(folder, "*.cs", SearchOption.AllDirectories).Where(f => !IsBuildOutput(folder, f)))
            .Select(f => CSharpSyntaxTree.ParseText(File.ReadAllText(f), parse, f))
            .Append(CSharpSyntaxTree.ParseText(ImplicitUsings, parse))
            .ToList();
        var compilation = CSharpCompilation.Create("SourceTies", trees, References(),
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, allowUnsafe: true, nullableContextOptions: NullableContextOptions.Enable));
        return trees.AsParallel().SelectMany(tree => BindingsIn(compilation.GetSemanticModel(tree))).ToList();
    }

    private static List<Binding> BindingsIn(SemanticModel model)
    {
        var root = model.SyntaxTree.GetRoot();
        var fileTypes = root.DescendantNodes().OfType<BaseTypeDeclarationSyntax>().Where(t => t.Parent is not BaseTypeDeclarationSyntax)
            .Select(t => TypeName(model.GetDeclaredSymbol(t))).OfType<string>().ToList();
        var bindings = new List<Binding>();
        foreach (var name in root.DescendantNodes().OfType<SimpleNameSyntax>())
            if (Bound(model, name) is { } symbol)
                bindings.Add(new Binding(symbol, EnclosingType(model, name), name.FirstAncestorOrSelf<UsingDirectiveSyntax>() != null, fileTypes, model.SyntaxTree.FilePath));
        return bindings;
    }

    private static List<SourceTie> ReadAll()
    {
        var ties = new HashSet<SourceTie>();
        foreach (var binding in Bindings.Value)
        {
            if (FolderOf(binding.Symbol) is not { } to) continue;
            var from = binding.InUsing ? binding.FileTypes : new[] { TypeName(binding.Enclosing) }.OfType<string>();
            foreach (var type in from)
                if (type.Split('.')[0] is var at && at != to) ties.Add(new SourceTie(at, to, type));
        }
        return ties.ToList();
    }

    private static ISymbol? Bound(SemanticModel model, SimpleNameSyntax name)
    {
        var info = model.GetSymbolInfo(name);
        return info.Symbol ?? info.CandidateSymbols.FirstOrDefault();
    }

    private static ISymbol? EnclosingType(SemanticModel model, SyntaxNode node) =>
        node.FirstAncestorOrSelf<BaseTypeDeclarationSyntax>() is { } declaration ? model.GetDeclaredSymbol(declaration) : null;

    /// <summary>The folder of the game library a symbol is declared in, or null for any other place.</summary>
    private static string? FolderOf(ISymbol? symbol)
    {
        var space = symbol as INamespaceSymbol ?? symbol?.ContainingNamespace;
        var name = space?.ToDisplayString() ?? "";
        return name.StartsWith(Game + ".", StringComparison.Ordinal) ? name[(Game.Length + 1)..].Split('.')[0] : null;
    }

    private static string? TypeName(ISymbol? type)
    {
        if (type is not INamedTypeSymbol named) return null;
        var outer = named;
        var nesting = new List<string>();
        while (outer.ContainingType is { } containing)
        {
            nesting.Insert(0, outer.Name);
            outer = containing;
        }
        var full = outer.ToDisplayString(SymbolDisplayFormat.FullyQualifiedFormat.WithGlobalNamespaceStyle(SymbolDisplayGlobalNamespaceStyle.Omitted).WithGenericsOptions(SymbolDisplayGenericsOptions.None));
        if (!full.StartsWith(Game + ".", StringComparison.Ordinal)) return null;
        return string.Join("+", [full[(Game.Length + 1)..], .. nesting]);
    }

    private static IEnumerable<MetadataReference> References()
    {
        var platform = ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator);
        var game = typeof(GameManager).Assembly.GetReferencedAssemblies().Select(Assembly.Load).Select(a => a.Location);
        return platform.Concat(game).Where(p => p.Length > 0).Distinct().Select(p => MetadataReference.CreateFromFile(p));
    }

    private static bool IsBuildOutput(string folder, string file) =>
        Path.GetRelativePath(folder, file).Split(Path.DirectorySeparatorChar)[0] is "bin" or "obj";

    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "BusStop.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException("The repository (BusStop.slnx) is not above " + AppContext.BaseDirectory);
    }
}

internal sealed record SourceTie(string From, string To, string Type);
