using Hexpop.Engine;
using Hexpop.Game.Adverts;
using Hexpop.Game.Platform;

namespace Hexpop.Game.Startup;

/// <summary>
/// The rewarded videos and the interstitials for the whole run: on the desktop the sandbox provider, one for each,
/// filling as the run's options or the stored setting say (every load fills unless told otherwise).
/// </summary>
public static class AdvertsSetup
{
    /// <summary>The stored setting, without the player-data prefix: one of <see cref="AdvertFillWords.Words"/>.</summary>
    public const string SettingKey = "SandboxAdverts";

    public const float LoadSeconds = 1f;

    const int SortOrder = 1040;

    public static void Create(Node world, IKeyValueStore save, GameOptions options)
    {
        var node = world.AddChild("Adverts");
        node.Persistent = true;
        node.AddBehaviour(new Canvas { SortOrder = SortOrder });
        var fill = Fill(save, options);
        var videos = node.AddBehaviour(new SandboxAdverts(fill, LoadSeconds, new HouseVideo(node)));
        RewardedVideos.Current = node.AddBehaviour(new RewardedVideos(videos));
        var interstitials = node.AddBehaviour(new SandboxAdverts(fill, LoadSeconds, new HouseInterstitial(node)));
        Interstitials.Current = node.AddBehaviour(new Interstitials(interstitials, () => AdvertRemoval.Removed));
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
