using System.Runtime.CompilerServices;
using Hexpop.Tools.Levels.Bot;

namespace Hexpop.Tools.Tests;

public class LevelRunTests
{
    // The bot's worker plays hundreds of levels in one process: a play kept by a static event of the game would
    // keep its whole world, and the worker would grow by a world a play.
    [Fact]
    public void A_finished_play_lets_go_of_its_world()
    {
        var first = PlayOnce(1);
        PlayOnce(2);

        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.False(first.IsAlive);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    static WeakReference PlayOnce(int level)
    {
        var result = new BotPlayer(RepoRoot.Content).Play(level, 1, null, 5, toTheEnd: true);
        Assert.Equal(level, result.Level);
        return new WeakReference(Hexpop.Engine.EngineLoop.Current.World);
    }
}
