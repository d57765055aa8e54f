/*
 * Holds the outfit rows once, so that SkinCfg and SkinTemplate can each project them into their
 * own objects. SkinCfg takes the whole array, while SkinTemplate keeps keys up to 1020, so an
 * outfit added with a higher key shows up in SkinCfg alone. Neither copies a limit from here, as
 * the row has none; both set it to 0.
 */
namespace Game.tables;

/// <summary>The outfit rows shared by the skin table and its older copy.</summary>
static class SkinRows
{
    /// <summary>
    /// The res string lists two to four model names joined by commas. A price above 0 occurs on
    /// type 5 rows alone, from 100 to 1000; types 0, 4 and 6 have price 0.
    /// </summary>
    public readonly record struct Row(int key, int type, int price, string res, string icon, string shadow);

    /// <summary>
    /// Sorted by key without gaps. The shadow name is the icon name plus "_1", as in "skin_05" and
    /// "skin_05_1", except on the last row. Level rows refer to these keys in their skin column:
    /// "1010,35" means outfit 1010.
    /// </summary>
    public static readonly Row[] All =
    [
        new(1001, 0, 0, "Role01_hair,Role01_shoes,Role01_short,Role01_Tshirt", "skin_05", "skin_05_1"),
        new(1002, 4, 0, "Role01_hair_02_03,Role01_skirt,Role01_shoes_03", "skin_11", "skin_11_1"),
        new(1003, 4, 0, "Role01_hair_06,Role01_shoes_21,Role01_skirt_05", "skin_15", "skin_15_1"),
        new(1004, 4, 0, "Role01_skirt_06,Role01_shoes_22,Role01_hair_07,Role01_skirt_08", "skin_16", "skin_16_1"),
        new(1005, 5, 100, "Role01_shoes_11,Role01_skirt_02,Role01_hair_01_02", "skin_01", "skin_01_1"),
        new(1006, 5, 200, "Role01_hair_05_01,Role01_Tshirt_01,Role01_short_01,Role01_shoes_16", "skin_06", "skin_06_1"),
        new(1007, 5, 400, "Role01_hair_09,Role01_shoes_24,Role01_short_05,Role01_skirt_09", "skin_19", "skin_19_1"),
        new(1008, 5, 600, "Role01_hair_05,Role01_Tshirt_03,Role01_short_03,Role01_shoes_16", "skin_02", "skin_02_1"),
        new(1009, 5, 800, "Role01_hair_11,Role01_shoes_26,Role01_short_07,Role01_skirt_10", "skin_20", "skin_20_1"),
        new(1010, 5, 1000, "Role01_skirt_07,Role01_short_04,Role01_hair_08,Role01_shoes_23", "skin_17", "skin_17_1"),
        new(1011, 5, 1000, "Role01_shoes_13,Role01_skirt_03,Role01_hair_02_01", "skin_14", "skin_14_1"),
        new(1012, 5, 1000, "Role01_shoes_06,Role01_lianti_03", "skin_12", "skin_12_1"),
        new(1013, 5, 1000, "Role01_hair,Role01_skirt_04,Role01_shoes_14", "skin_13", "skin_13_1"),
        new(1014, 5, 1000, "Role01_hair_01,Role01_shoes_19,Role01_skirt_01", "skin_07", "skin_07_1"),
        new(1015, 5, 1000, "Role01_Tshirt_04,Role01_shoes_07,Role01_hair_04,Role01_short_01", "skin_04", "skin_04_1"),
        new(1016, 5, 1000, "Role01_hair_10,Role01_shoes_25,Role01_short_06", "skin_18", "skin_18_1"),
        new(1017, 5, 1000, "Role01_shoes_04,Role01_lianti_02", "skin_10", "skin_10_1"),
        new(1018, 5, 1000, "Role01_lianti,Role01_shoes_18", "skin_08", "skin_08_1"),
        new(1019, 5, 1000, "Role01_lianti_01,Role01_shoes_02", "skin_09", "skin_09_1"),
        new(1020, 5, 1000, "Role01_hair_03,Role01_shoes_09,Role01_short_02,Role01_Tshirt_02", "skin_03", "skin_03_1"),
        new(1021, 5, 1000, "Role01_hair_12,Role01_maozi_01,Role01_shoes_27,Role01_skirt_11", "skin_21", "skin_21_1"),
        // The calendar prize reuses the starting outfit's background.
        new(1022, 6, 0, "Role01_hair_13,Role01_shoes_21,Role01_short_08", "skin_22", "skin_05_1"),
    ];
}
