namespace Lexhaven.Game.Commerce;

// TODO(Commerce): replace this whole file.
public sealed class WordAds : FurlaneAdBase
{
    public override bool IsRewardVideoReady(FurlanePos pos) => false;
}
