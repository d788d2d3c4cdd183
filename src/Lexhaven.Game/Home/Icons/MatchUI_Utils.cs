/*
 * Translates between the word that a mail uses for a reward, the goods id and the icon, all from
 * one table of rows. A mail's word is first parsed to an id, and the id then finds the sprite name
 * that HomeAssets loads. Anything unknown gives -1 or null instead of an exception.
 */
namespace Lexhaven.Game.Home;

/// <summary>The goods that mail can carry: their ids, their icons and their names in a message.</summary>
public sealed class MatchUI_Utils : Manager<MatchUI_Utils>
{
    /// <summary>
    /// Each id must stay unique, because a lookup takes the first row that matches. None may be -1,
    /// which stands for an unknown reward.
    /// </summary>
    public const int Item_Coin = 1;
    public const int Item_Energy = 2;
    public const int Item_Cash = 3;
    public const int Item_Energy_Infinite = 4;
    public const int Item_Rocket = 100;
    public const int Item_Bomb = 101;
    public const int Item_Disco = 102;
    public const int Item_Hammer = 200;
    public const int Item_Mover = 201;
    public const int Item_Weight = 202;
    public const int Item_BigBomb = 203;

    /// <summary>
    /// Sprite names can't be derived from the constants' names: Item_Disco shows "goods_magnet" and
    /// Item_Weight "goods_show_biggerRocket".
    /// </summary>
    public const string Item_Coin_Sprite_Name = "goods_show_ui_public_coins_big";
    public const string Item_Energy_Sprite_Name = "goods_ui_lobby_icon_life";
    public const string Item_Cash_Sprite_Name = "goods_banknode";
    public const string Item_Energy_Infinite_Sprite_Name = "goods_energy";
    public const string Item_Rocket_Sprite_Name = "goods_rocket";
    public const string Item_Bomb_Sprite_Name = "goods_bomb";
    public const string Item_Disco_Sprite_Name = "goods_magnet";
    public const string Item_Hammer_Sprite_Name = "goods_show_hammer";
    public const string Item_Mover_Sprite_Name = "goods_show_glove";
    public const string Item_Weight_Sprite_Name = "goods_show_biggerRocket";
    public const string Item_BigBomb_Sprite_Name = "goods_show_postpositionbomb";

    /// <summary>
    /// Compared exactly, case included, with the text of the mail, so changing one stops mails that
    /// carry the old word from being recognised. Item_Mover answers to "cropper" and Item_BigBomb
    /// to "block_buster".
    /// </summary>
    public const string RewardType_Coin_Name = "coin";
    public const string RewardType_Energy_Name = "energy";
    public const string RewardType_Cash_Name = "cash";
    public const string RewardType_Energy_Infinite_Name = "energy_infinite";
    public const string RewardType_Rocket_Name = "rocket";
    public const string RewardType_Bomb_Name = "bomb";
    public const string RewardType_Disco_Name = "disco";
    public const string RewardType_Hammer_Name = "hammer";
    public const string RewardType_Mover_Name = "cropper";
    public const string RewardType_Weight_Name = "weight";
    public const string RewardType_BigBomb_Name = "block_buster";

    /// <summary>
    /// Both lookups search only these rows, so a new kind of goods needs a row here as well as its
    /// three constants.
    /// </summary>
    private static readonly IReadOnlyList<Goods> All =
    [
        new(Item_Coin, Item_Coin_Sprite_Name, RewardType_Coin_Name),
        new(Item_Energy, Item_Energy_Sprite_Name, RewardType_Energy_Name),
        new(Item_Cash, Item_Cash_Sprite_Name, RewardType_Cash_Name),
        new(Item_Energy_Infinite, Item_Energy_Infinite_Sprite_Name, RewardType_Energy_Infinite_Name),
        new(Item_Rocket, Item_Rocket_Sprite_Name, RewardType_Rocket_Name),
        new(Item_Bomb, Item_Bomb_Sprite_Name, RewardType_Bomb_Name),
        new(Item_Disco, Item_Disco_Sprite_Name, RewardType_Disco_Name),
        new(Item_Hammer, Item_Hammer_Sprite_Name, RewardType_Hammer_Name),
        new(Item_Mover, Item_Mover_Sprite_Name, RewardType_Mover_Name),
        new(Item_Weight, Item_Weight_Sprite_Name, RewardType_Weight_Name),
        new(Item_BigBomb, Item_BigBomb_Sprite_Name, RewardType_BigBomb_Name),
    ];

    /// <summary>
    /// An id without a row returns null before any icon is requested.
    /// </summary>
    public Sprite? GetGoodsIconSpriteByID(int goodsId) =>
        All.FirstOrDefault(goods => goods.Id == goodsId) is { } known ? HomeAssets.Icon(known.Sprite) : null;

    /// <returns>The goods id, or -1.</returns>
    public int ParseEmailRewardType(string rewardType) =>
        All.FirstOrDefault(goods => goods.RewardType == rewardType)?.Id ?? -1;

    /// <summary>
    /// "cropper" parses to 201, whose row names "goods_show_glove". An unknown word parses to -1,
    /// which matches no row, so the result is null.
    /// </summary>
    public Sprite? GetSpriteByEmailRewardType(string rewardType) =>
        GetGoodsIconSpriteByID(ParseEmailRewardType(rewardType));

    private sealed record Goods(int Id, string Sprite, string RewardType);
}
