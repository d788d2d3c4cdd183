/*
 * Supplies no ad rules: both getters return null, so callers must be ready to work without
 * interstitial or energy video limits.
 */
namespace Lexhaven.Game.Commerce;

// TODO(Commerce): replace this whole file.
public sealed class FurlaneAdConfig : Manager<FurlaneAdConfig>
{
    public InterstitialRules? GetInterstitial() => null;

    public EnergyVideoRules? GetReward() => null;

    public sealed record InterstitialRules(int background_time_length);

    public sealed record EnergyVideoRules(int limit_per_day, int show_ad_min_energy, int video_recover_energy_count);
}
