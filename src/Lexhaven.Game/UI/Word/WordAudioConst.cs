/*
 * The values are bare file names, without folder or extension: WordMusicModel looks for them under
 * "BGM/" when they are passed to PlayWordMusic and under "Sound/" when passed to PlayWordSound. A
 * value must therefore match its audio file, while the constant's own name is free to differ, as a
 * few here do.
 */
namespace Lexhaven.Game.UI;

/// <summary>The file names of the word game's music and sounds.</summary>
public static class WordAudioConst
{
    public const string BGM_guanqiawai = "BGM_guanqiawai";
    public const string BGM_guanqianei = "BGM_guanqianei";
    public const string entergame = "entergame";
    public const string panel_close = "panel_close";
    public const string panel_open = "panel_open";
    public const string coins_get = "coins_get";
    /// <summary>
    /// The eight letter clicks are separate files numbered from 1, so code that picks one by a
    /// count has to keep it within 1 to 8.
    /// </summary>
    public const string letter_click_1 = "letter_click_1";
    public const string letter_click_2 = "letter_click_2";
    public const string letter_click_3 = "letter_click_3";
    public const string letter_click_4 = "letter_click_4";
    public const string letter_click_5 = "letter_click_5";
    public const string letter_click_6 = "letter_click_6";
    public const string letter_click_7 = "letter_click_7";
    public const string letter_click_8 = "letter_click_8";
    /// <summary>
    /// Loads "letter_right", not a combo file, unlike the six that follow.
    /// </summary>
    public const string combo_0_or_right = "letter_right";
    /// <summary>
    /// The steps 1 to 6 have names of their own but share the one file "combo". To give a step its
    /// own sound, change its value here and callers can stay as they are.
    /// </summary>
    public const string combo_1 = "combo";
    public const string combo_2 = "combo";
    public const string combo_3 = "combo";
    public const string combo_4 = "combo";
    public const string combo_5 = "combo";
    public const string combo_6 = "combo";
    public const string letter_wrong = "letter_wrong";
    public const string letter_repeat = "letter_repeat";
    public const string letter_lastword = "letter_lastword";
    public const string level_win = "level_win";
    public const string daoju_shandian = "daoju_shandian";
    public const string daoju_shouzhi = "daoju_shouzhi";
    public const string daoju_dengpao = "daoju_dengpao";
    public const string letter_shuffle = "letter_shuffle";
    public const string box_open = "box_open";
    public const string coins_sum = "coins_sum";
    public const string letter_extra = "letter_extra";
    public const string nextanniu = "nextanniu";
    public const string box_shake = "box_shake";
    public const string anniu_open = "anniu_open";
    public const string Word_succeed = "Word_succeed";
    public const string Word_get = "Word_get";
    public const string Word_begin = "Word_begin";
    public const string Room_item_select = "Room_item_select";
    /// <summary>
    /// The file is "Button_tap"; searching the assets for the constant's name will not find it.
    /// </summary>
    public const string button_main = "Button_tap";
    public const string add_coins = "add_coins";
    public const string sfx_piggybank_shake = "sfx_piggybank_shake";
    public const string sfx_piggybank_smash = "sfx_piggybank_smash";
    public const string sfx_piggybank_getreward = "sfx_piggybank_getreward";
    public const string sfx_cardbag_open = "sfx_cardbag_open";
    public const string sfx_cardbag_close = "sfx_cardbag_close";
    public const string sfx_cardbag_get = "sfx_cardbag_get";
    public const string sfx_Spin_Idle = "sfx_Spin_Idle";
    public const string sfx_Spin_Go = "sfx_Spin_Go";
    public const string sfx_spin_end = "sfx_spin_end";
    /// <summary>
    /// UiRoot plays this at volume 0.6 for a click on a button that is not marked Silent.
    /// </summary>
    public const string sfx_button_s = "sfx_button_s";
}
