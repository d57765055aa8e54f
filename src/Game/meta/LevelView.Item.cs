/*
 * Fills and handles the cells of the developer panel's level grid. LevelView's grid callbacks
 * store what Create returns by slot, then call Refresh with the index to show; a click goes
 * through OpenLevel to Play, which loads the scene, then the level, then starts it.
 */
using System.Globalization;
using Engine;
using Engine.UI;
using Game.levels;
using Game.MiniFramework.Handle;
using Game.shell;
using Game.tables;

namespace Game.meta;

public sealed partial class LevelView
{
    /// <summary>One grid cell: the day, the mini-game, the furniture and the date of the level it shows.</summary>
    public sealed class Item
    {
        /// <summary>
        /// Zero-based grid index: 4 shows day 5 and plays level 1005.
        /// </summary>
        public int id;
        public Text? idTex;
        public Text? desTex;
        public Text? t1;
        public Text? t2;

        public static Item Create(Transform cell, int index)
        {
            ArgumentNullException.ThrowIfNull(cell);
            var item = new Item
            {
                id = index,
                idTex = cell.Find("Text")?.GetComponent<Text>(),
                desTex = cell.Find("t")?.GetComponent<Text>(),
                t1 = cell.Find("t1")?.GetComponent<Text>(),
                t2 = cell.Find("t2")?.GetComponent<Text>(),
            };
            // The handler captures the item, not the index, so a click plays whatever level the
            // last Refresh put in the cell.
            EventHandle.Add<EventHandle.Click>(cell, _ => item.OpenLevel());
            return item;
        }

        public void Refresh(int index)
        {
            id = index;
            // The configuration maps the cell's level number to the level whose row is shown; text
            // that is no integer falls back to 1001. OpenLevel passes on the unmapped number.
            if (!int.TryParse(API.GetCfgLevel(id + 1001), NumberStyles.Integer, CultureInfo.InvariantCulture, out var level))
            {
                level = 1001;
            }
            var row = LevelTemplate.newTem(UserDataManager.getArrayIndex(UserDataManager.Instance.level, level));
            SetText(idTex, (id + 1).ToString(CultureInfo.InvariantCulture));
            // A type outside the name table leaves the caption empty instead of throwing.
            SetText(desTex, row.type >= 0 && row.type < Define.mapName.Length ? Define.mapName[row.type] : "");
            SetText(t1, row.furniture);
            SetText(t2, row.date ?? "");
            Debug.Log("PleckLog levelview refresh:" + level.ToString(CultureInfo.InvariantCulture) + "ltkey:" + row.key);
        }

        /// <summary>Plays the cell's level at once.</summary>
        public void OpenLevel() => Play(id + 1001);

        static void SetText(Text? label, string text)
        {
            if (label is not null)
            {
                label.text = text;
            }
        }
    }

    /// <summary>Plays a level at once: the game scene, the level, and its start 0.1 s later.</summary>
    public static void Play(int level) =>
        API.LoadSceneAnysc(API.Scene.GameScene, () =>
            API.LoadLevel(level, () => Persistence.DelayInvoke(0.1f, () => MapBase.ins?.OnStart())));
}
