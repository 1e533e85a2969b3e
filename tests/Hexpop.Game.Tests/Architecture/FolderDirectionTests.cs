/*
 * Guards the dependency rules between the game's folders by reading the compiled game assembly.
 * FolderGraph supplies the folder uses and cycles, and each test turns what it finds into a
 * message naming the types to blame. The scene check goes further than folders: it opens the
 * assembly again and follows base types up to the engine's Node and Behaviour.
 */
using Hexpop.Engine;
using Hexpop.Game.Startup;
using Mono.Cecil;

namespace Hexpop.Game.Tests.Architecture;

/// <summary>The game's folders use each other one way only, and the level's rules stand on their own.</summary>
public class FolderDirectionTests
{
    const string Root = "Hexpop.Game";
    const string LevelRules = "Level.Rules";

    /// <summary>
    /// Built once and shared by the tests, since it reads every method body of the assembly.
    /// </summary>
    static readonly FolderGraph Graph = new(typeof(GameEntry).Assembly.Location, Root);

    [Fact]
    public void No_folders_use_each_other_round_in_a_circle()
    {
        var cycles = Graph.Cycles();

        Assert.True(cycles.Count == 0, string.Join(Environment.NewLine, cycles.Select(Describe)));
    }

    [Fact]
    public void The_level_rules_use_only_the_data_and_no_object_of_a_scene()
    {
        // Uses within one folder are not recorded in the graph, so Level.Rules itself needs no
        // exception here.
        var folders = Graph.Uses(LevelRules).Where(use => use.Key != "Data").ToList();
        Assert.True(folders.Count == 0, string.Join(Environment.NewLine, folders.Select(f => $"{LevelRules} uses {f.Key}: {string.Join("; ", f.Value)}")));

        var location = typeof(GameEntry).Assembly.Location;
        using var resolver = new DefaultAssemblyResolver();
        // Base types may sit in the engine's assembly, which is looked for beside the game's.
        resolver.AddSearchDirectory(Path.GetDirectoryName(location));
        // The graph keeps only names, while resolving types needs a module that is still open,
        // hence this second read.
        using var module = ModuleDefinition.ReadModule(location, new ReaderParameters { AssemblyResolver = resolver });
        var sceneObjects = module.Types
            .Where(t => t.Namespace == $"{Root}.{LevelRules}")
            .SelectMany(t => FolderGraph.TypesUsedBy(t).Where(IsSceneObject).Select(used => $"{t.Name} → {used.Name}"))
            .Distinct(StringComparer.Ordinal)
            .ToList();
        Assert.True(sceneObjects.Count == 0, string.Join("; ", sceneObjects));
    }

    /// <summary>A node of the object tree or a behaviour on one.</summary>
    static bool IsSceneObject(TypeReference type)
    {
        // Climbs the chain of base types, so an indirect subclass of Behaviour counts too. The
        // climb ends with null once a base type lies outside the game and the engine, as
        // System.Object does.
        for (var definition = Resolve(type); definition is not null; definition = Resolve(definition.BaseType))
        {
            if (definition.FullName == typeof(Node).FullName || definition.FullName == typeof(Behaviour).FullName)
            {
                return true;
            }
        }
        return false;
    }

    static TypeDefinition? Resolve(TypeReference? type)
    {
        // A reference into another assembly has that assembly's bare name as its scope, while a
        // type defined in the open module has the module's file name; hence both spellings.
        if (type is null || type.Scope.Name is not ("Hexpop.Engine" or "Hexpop.Engine.dll" or "Hexpop.Game" or "Hexpop.Game.dll"))
        {
            return null;
        }
        try
        {
            return type.Resolve();
        }
        catch (AssemblyResolutionException)
        {
            return null;
        }
    }

    static string Describe(List<string> cycle)
    {
        var lines = new List<string> { $"These folders use each other round in a circle: {string.Join(", ", cycle)}" };
        foreach (var folder in cycle)
        {
            // Lists only uses between members of the circle, at most eight type pairs for each, to
            // keep the message readable.
            foreach (var (used, pairs) in Graph.Uses(folder).Where(u => cycle.Contains(u.Key)))
            {
                lines.Add($"  {Show(folder)} → {Show(used)}: {string.Join("; ", pairs.Take(8))}");
            }
        }
        return string.Join(Environment.NewLine, lines);
    }

    static string Show(string folder) => folder.Length == 0 ? "(root)" : folder;
}
