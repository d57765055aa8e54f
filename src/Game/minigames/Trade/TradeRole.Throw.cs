/*
 * Performs the throwing move. Throw loads the goods' template, launches a copy with the impulse
 * from NextImpulse, books the prices on both sides and refills the hand; WatchLanding then ends
 * the move through Handover on the first contact or the time-out. Loading may outlast the call, so
 * Handle sets _isHanding and _isHandOver beforehand, and they keep the trader from moving again
 * meanwhile.
 */
using Engine;
using Game.levels;
using Game.MiniFramework.Handle;
using Game.MiniFramework.Resources;
using Game.shell;
using Game.tables;

namespace Game.minigames.Trade;

public sealed partial class TradeRole
{
    public const string GoodsFolder = "Entities/trade/";

    /// <summary>Goods that have touched nothing by then count as landed, so a stray throw never stalls the game.</summary>
    public const float LandingTimeout = 3f;

    const float SlotWidth = 0.6666667f;

    /// <summary>Throws goods <paramref name="id"/> from the throw point onto this trader's part of the table.</summary>
    public async void Throw(int id)
    {
        var row = GoodsCfg.Tem(id);
        if (row is null || _goodsList is null || !_goodsList.Contains(row))
        {
            Debug.LogError($"[Trade] {name} cannot throw goods {id}: not in hand; the move is taken back");
            _isHanding = false;
            _isHandOver = false;
            return;
        }
        var template = await AAResourceManager.Instance.LoadAssetAsync<GameObject>(GoodsFolder + row.name);
        // The trader may be destroyed or the level over by the time the load returns; then nothing
        // is thrown or booked.
        if (!this || !LevelRunning)
        {
            return;
        }
        GameObject? thing = null;
        // A missing template costs only the visible object: prices, hand and turn go on as for a
        // real throw.
        if (template is null)
        {
            Debug.LogError("[Trade] no goods template " + GoodsFolder + row.name);
        }
        else
        {
            var level = MapBase.ins ? MapBase.ins!.transform : transform.parent;
            thing = Instantiate(template, level);
            thing.name = row.name;
            thing.transform.position = throwPoint ? throwPoint!.position : transform.position;
            thing.transform.localEulerAngles = new Vector3(30f, 30f, 30f);
            throwThing = thing.GetComponent<Rigidbody>();
            throwThing?.AddForce(NextImpulse(), ForceMode.Impulse);
        }

        // Goods priced 10 add 10 to the thrower's selfPrice. Thrown by the girl, they also add 10
        // to the boy's otherPrice; thrown by him, they add her own valuation to hers.
        selfPrice += row.price;
        var boy = isSelf ? this : other;
        if (isSelf)
        {
            NpcCalculateRolePrice(id);
        }
        else if (boy)
        {
            boy!.otherPrice += row.price;
        }
        if (boy)
        {
            MsgHandle.Instance.Dispatcher(Define.Msg.Trade_Price, boy!);
        }
        RefreshGoodList(id);
        // This comes last because it can call Handover at once, and the girl's answer reads the
        // totals booked above.
        WatchLanding(thing);
    }

    /// <summary>The next throw's impulse: a landing slot drawn without replacement (six, then refilled) plus a jitter.</summary>
    public Vector3 NextImpulse()
    {
        if (randomList.Count == 0)
        {
            for (int c = 0; c < 3; c++)
            {
                // The slots start at x -1.1, -0.43 and 0.23, in two rows at z -0.5 and 0; with the
                // jitter they cover about -1.1 to 0.9 by -0.5 to 0.5 around throwCenter.
                randomList.Add(new Vector3((c * SlotWidth) - 1.1f, 0f, -0.5f));
                randomList.Add(new Vector3((c * SlotWidth) - 1.1f, 0f, 0f));
            }
        }
        int i = Rng.Range(0, randomList.Count);
        var slot = randomList[i];
        randomList.RemoveAt(i);
        float jx = Rng.Range(0f, SlotWidth);
        float jz = Rng.Range(0f, 0.5f);
        var from = throwPoint ? throwPoint!.position : transform.position;
        // The sideways offset from throw point to target serves directly as the impulse: centre 0,
        // slot -1.1, jitter 0.3 and throw point 0.5 give x = -1.3.
        return new Vector3(throwCenter.x + slot.x + jx - from.x, 3f, throwCenter.z + slot.z + jz - from.z);
    }

    /// <summary>The goods' first contact (or the time-out) ends the move, once.</summary>
    void WatchLanding(GameObject? thing)
    {
        // Shared by the contact and the timer. The timer is not cancelled, so without this flag it
        // could fire after a normal landing and end a later move.
        bool landed = false;
        CollisionCheck? relay = null;
        void Land(string? warning)
        {
            if (landed || !this)
            {
                return;
            }
            landed = true;
            if (warning is not null)
            {
                Debug.LogWarning(warning);
            }
            if (relay)
            {
                relay!.enterCall = null;
                Destroy(relay);
            }
            Common.PlayUIImpactFeedback(0);
            Handover();
        }
        if (thing is null)
        {
            Land("[Trade] no goods were thrown; counted as landed");
            return;
        }
        relay = CollisionCheck.RegistCollision(thing.transform, _ => Land(null), null, null);
        StaticUtils.DelayToDo(this, LandingTimeout, () => Land($"[Trade] {thing.name} touched nothing in {LandingTimeout} s; counted as landed"));
    }
}
