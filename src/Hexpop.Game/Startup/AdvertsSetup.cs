using Hexpop.Engine;
using Hexpop.Game.Adverts;
using Hexpop.Game.Platform;

namespace Hexpop.Game.Startup;

/// <summary>
/// The rewarded videos for the whole run: on the desktop the sandbox provider, filling as the run's options or the
/// stored setting say (every load fills unless told otherwise).
/// </summary>
public static class AdvertsSetup
{
    /// <summary>The stored setting, without the player-data prefix: one of <see cref="AdvertFillWords.Words"/>.</summary>
    public const string SettingKey = "SandboxAdverts";

    public const float LoadSeconds = 1f;

    const int SortOrder = 1040;

    public static RewardedVideos Create(Node world, IKeyValueStore save, GameOptions options)
    {
        var node = world.AddChild("Adverts");
        node.Persistent = true;
        node.AddBehaviour(new Canvas { SortOrder = SortOrder });
        var adverts = node.AddBehaviour(new SandboxAdverts(Fill(save, options), LoadSeconds, new HouseVideo(node)));
        var videos = node.AddBehaviour(new RewardedVideos(adverts));
        RewardedVideos.Current = videos;
        return videos;
    }

    /// <summary>The run's fill, else the stored one; a word the sandbox does not know fills.</summary>
    public static AdvertFill Fill(IKeyValueStore save, GameOptions options)
    {
        var word = options.AdvertFill ?? save.GetString(SettingKey, "fill");
        if (!AdvertFillWords.TryParse(word, out var fill))
        {
            Log.Warning($"The advert setting '{word}' is not one of {string.Join(", ", AdvertFillWords.Words)}: every load fills.");
        }
        return fill;
    }
}
