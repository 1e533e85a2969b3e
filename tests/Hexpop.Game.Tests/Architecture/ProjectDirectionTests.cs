/*
 * Keeps the assemblies layered by asking NetArchTest, for the engine and for the game, whether any
 * type depends on a forbidden namespace; typeof on one known type picks the assembly.
 */
using Hexpop.Engine;
using Hexpop.Game.Startup;
using NetArchTest.Rules;

namespace Hexpop.Game.Tests.Architecture;

/// <summary>Desktop → Game → Engine, and only the desktop host draws through Raylib.</summary>
public class ProjectDirectionTests
{
    public static TheoryData<string, string[]> Rules => new()
    {
        { "engine", ["Raylib_cs", "Hexpop.Game", "Hexpop.Desktop"] },
        { "game", ["Raylib_cs", "Hexpop.Desktop"] },
    };

    [Theory]
    [MemberData(nameof(Rules))]
    public void A_project_reaches_only_the_ones_below_it(string project, string[] forbidden)
    {
        var assembly = project == "engine" ? typeof(Node).Assembly : typeof(GameEntry).Assembly;

        var result = Types.InAssembly(assembly).ShouldNot().HaveDependencyOnAny(forbidden).GetResult();

        // The message is built even when the rule holds, so a null list of failing types has to be
        // allowed for.
        Assert.True(result.IsSuccessful, $"{project} reaches {string.Join(", ", forbidden)} from: " +
            string.Join(", ", result.FailingTypeNames ?? []));
    }
}
