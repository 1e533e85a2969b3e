using Hexpop.Game.Platform;

namespace Hexpop.Game.Tests.Adverts;

/// <summary>A provider the test drives by hand: it counts loads and shows and raises whatever the test says.</summary>
public sealed class TestAdverts : IAdverts
{
    public int Loads { get; private set; }
    public int Shows { get; private set; }
    public bool HasVideo { get; set; }

    public event Action? Loaded;
    public event Action<string>? LoadFailed;
    public event Action? Shown;
    public event Action? Rewarded;
    public event Action? Dismissed;

    public void Load() => Loads++;

    public bool Show()
    {
        if (!HasVideo)
        {
            return false;
        }
        HasVideo = false;
        Shows++;
        Shown?.Invoke();
        return true;
    }

    public void AnswerLoad(bool fills)
    {
        HasVideo = fills;
        if (fills)
        {
            Loaded?.Invoke();
        }
        else
        {
            LoadFailed?.Invoke("no fill");
        }
    }

    public void Watch(bool toTheEnd)
    {
        if (toTheEnd)
        {
            Rewarded?.Invoke();
        }
        Dismissed?.Invoke();
    }

    public void RewardWithoutShow() => Rewarded?.Invoke();
}

/// <summary>The sandbox's player as a test sees it: each video waits until the test ends it.</summary>
public sealed class HeldVideo : IHouseVideo
{
    readonly Queue<Action<bool>> playing = new();

    public int Played { get; private set; }

    public void Play(Action<bool> ended)
    {
        Played++;
        playing.Enqueue(ended);
    }

    public void End(bool watched) => playing.Dequeue()(watched);
}
