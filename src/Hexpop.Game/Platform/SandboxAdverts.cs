using Hexpop.Engine;

namespace Hexpop.Game.Platform;

/// <summary>
/// The advert provider on the desktop: our own house video, no tracking. A load answers after a short delay as the
/// fill setting says; a shown video is played by the player given (a modal with a countdown) and reports whether it
/// was watched to the end. Every event is raised from the update, in the order a real provider sends them.
/// </summary>
public sealed class SandboxAdverts(AdvertFill fill, float loadSeconds, IHouseVideo player) : Behaviour, IAdverts
{
    public const string NoFillMessage = "No advert to fill the request";
    public const string ErrorMessage = "The advert request failed";

    readonly Queue<Action> due = new();
    float? loadLeft;
    bool loaded;

    public event Action? Loaded;

    public event Action<string>? LoadFailed;

    public event Action? Shown;

    public event Action? Rewarded;

    public event Action? Dismissed;

    public void Load()
    {
        if (loadLeft is null && !loaded)
        {
            loadLeft = loadSeconds;
        }
    }

    public bool Show()
    {
        if (!loaded)
        {
            return false;
        }
        loaded = false;
        due.Enqueue(() => Shown?.Invoke());
        player.Play(watched =>
        {
            if (watched)
            {
                due.Enqueue(() => Rewarded?.Invoke());
            }
            due.Enqueue(() => Dismissed?.Invoke());
        });
        return true;
    }

    protected override void Update()
    {
        if (loadLeft is { } left)
        {
            left -= EngineLoop.Current.Clock.UnscaledDeltaTime;
            loadLeft = left > 0f ? left : null;
            if (loadLeft is null)
            {
                Answer();
            }
        }
        while (due.TryDequeue(out var raise))
        {
            raise();
        }
    }

    void Answer()
    {
        switch (fill)
        {
            case AdvertFill.Fill:
                loaded = true;
                Loaded?.Invoke();
                break;
            case AdvertFill.Empty:
                LoadFailed?.Invoke(NoFillMessage);
                break;
            default:
                LoadFailed?.Invoke(ErrorMessage);
                break;
        }
    }
}

/// <summary>Plays the sandbox's video and says, once, whether it was watched to the end.</summary>
public interface IHouseVideo
{
    void Play(Action<bool> ended);
}
