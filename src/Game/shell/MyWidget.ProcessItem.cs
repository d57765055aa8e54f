using Engine;
using Game.MiniFramework.Base;

namespace Game.shell;

public static partial class MyWidget
{
    /// <summary>A row of progress pips, one per stage, the next one marked. Child 0 of a pip is its filled mark, child 1 its next mark.</summary>
    public sealed class ProcessItem
    {
        public Transform? con;
        public Transform? item;
        public Transform[] trsArr = [];
        public int _totalCnt;
        public int _proCnt;

        ProcessItem()
        {
        }

        public static ProcessItem Create(Transform trs)
        {
            ArgumentNullException.ThrowIfNull(trs);
            return new ProcessItem { con = trs.Find("con"), item = trs.Find("Image") };
        }

        /// <summary>Writing replaces the row with that many pips.</summary>
        public int totalProCnt
        {
            get => _totalCnt;
            set
            {
                _totalCnt = value;
                if (con is null || item is null)
                {
                    trsArr = [];
                    return;
                }
                Util.RemoveAllChildren(con);
                trsArr = new Transform[Math.Max(0, value)];
                for (var i = 0; i < trsArr.Length; i++)
                {
                    var pip = EngineObject.Instantiate(item.gameObject, con);
                    pip.SetActive(true);
                    trsArr[i] = pip.transform;
                }
            }
        }

        /// <summary>Writing fills the first pips and marks the one after them.</summary>
        public int proCnt
        {
            get => _proCnt;
            set
            {
                _proCnt = value;
                for (var i = 0; i < trsArr.Length; i++)
                {
                    var pip = trsArr[i];
                    if (!pip || pip.childCount < 2)
                    {
                        continue;
                    }
                    pip.GetChild(0).gameObject.SetActive(i < value);
                    // A filled pip drops its next mark too.
                    pip.GetChild(1).gameObject.SetActive(i == value);
                }
            }
        }
    }
}
