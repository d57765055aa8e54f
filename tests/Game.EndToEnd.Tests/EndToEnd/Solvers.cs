using System.Globalization;
using Engine;
using Game.levels;
using Game.levels.CuttSugar;
using Game.levels.Grimace;
using Game.levels.GuessJuice;
using Game.meta;
using Game.minigames.Place;
using Game.minigames.TruthDare;
using Game.MiniFramework.Handle;
using Game.shell;
using CuttLevel = Game.levels.CuttSugar.CuttSugar;
using GrimaceLevel = Game.levels.Grimace.Grimace;
using GuessLevel = Game.levels.Guess.Guess;
using PlaceLevel = Game.minigames.Place.Place;
using KissLevel = Game.minigames.SecretlyKiss.SecretlyKiss;
using ShakeLevel = Game.minigames.Shake.Shake;
using SlapLevel = Game.minigames.Slap.Slap;

namespace Game.Tests.EndToEnd;

/// <summary>
/// One solver per mini-game: the moves a player makes, by pointer only, until the day shows its result.
/// With <c>win</c> false a solver that can lose plays to lose.
/// </summary>
static class Solvers
{
    public delegate void Solver(Player player, bool win);

    static readonly Dictionary<string, Solver> All = new(StringComparer.Ordinal)
    {
        ["Guess"] = Guess,
        ["Place"] = Place,
        ["Grimace"] = Grimace,
        ["CuttSugar"] = CuttSugar,
        ["GuessJuice"] = GuessJuice,
        ["TruthDare"] = TruthDare,
        ["Slap"] = Slap,
        ["Shake"] = Shake,
        ["SecretlyKiss"] = SecretlyKiss,
    };

    public static Solver? For(string miniGame) => All.GetValueOrDefault(miniGame);

    /// <summary>Whether the solver for the mini-game can lose on purpose.</summary>
    public static bool CanLose(string miniGame) => miniGame is "CuttSugar";

    static bool Over => Player.Shown<EndView>() || Player.Shown<GameoverView>();

    /// <summary>Repeats a move whenever it is ready, until the day's result shows.</summary>
    static void Until(Player player, string what, Func<bool> ready, Action move, int maxFrames = 60 * 180)
    {
        for (int frames = 0; frames < maxFrames; frames += 5)
        {
            if (Over)
            {
                return;
            }
            if (ready())
            {
                move();
            }
            player.Step(5);
        }
        throw new TimeoutException($"{what}: no result after {maxFrames} frames ({Player.State()})");
    }

    static Vector2 Screen(Vector3 world)
    {
        var p = Camera.main!.WorldToScreenPoint(world);
        return new Vector2(p.x, p.y);
    }

    /// <summary>Each stage: drag onto the plate the food she says she will eat (liked after yes, disliked after no).</summary>
    static void Guess(Player player, bool win)
    {
        var level = (GuessLevel)MapBase.ins!;
        int served = -1;
        Until(player, "Guess", () =>
            level.proIndex != served && !level.isOver && level.itemCon is { childCount: 2 } foods
            && MathF.Abs(foods.GetChild(0).localPosition.x + 0.5f) < 0.001f && MathF.Abs(foods.GetChild(1).localPosition.x - 0.5f) < 0.001f,
            () =>
            {
                served = level.proIndex;
                bool liked = level.npcSelectYes == win;
                var food = Enumerable.Range(0, 2).Select(level.itemCon!.GetChild).First(f => Game.tables.ItemCfg.Tem(f.name)!.state == liked);
                player.Host.Drag(player.Host.ScreenPointOf(food.gameObject), Screen(level.targetPoint!.position + new Vector3(0f, 0.1f, 0f)), 12);
            });
    }

    /// <summary>Each stage: once the answer buttons are up, answer as she chose.</summary>
    static void Place(Player player, bool win)
    {
        var level = (PlaceLevel)MapBase.ins!;
        Until(player, "Place", () => UiHandle.GetWindow<PlaceMainView>() is { btns: { } b } && b.gameObject.activeInHierarchy, () =>
        {
            var button = UiHandle.GetWindow<PlaceMainView>()!.btns!.Find(level.npcSelectYes == win ? "Yes" : "No")!;
            player.Host.Tap(player.Host.ScreenPointOf(button.gameObject));
        });
    }

    /// <summary>Draws a short stroke on her face, then confirms.</summary>
    static void Grimace(Player player, bool win)
    {
        _ = win;
        var level = (GrimaceLevel)MapBase.ins!;
        player.RunUntil(() => UiHandle.GetWindow<GrimaceMainView>() is { } v && v.node.click!.gameObject.activeSelf, 60 * 20, "the drawing controls");
        var face = Screen(level.inkCanvas!.transform.position);
        var view = UiHandle.GetWindow<GrimaceMainView>()!;
        player.Host.Drag(face, face + new Vector2(50f, 0f), 5);
        player.Step(1);
        player.RunUntil(() => view.node.sureBtn!.gameObject.activeInHierarchy, 120, "the confirm button");
        player.Tap(view.node.sureBtn!.gameObject);
    }

    /// <summary>Short holds walk the needle round the shape; a long hold breaks it.</summary>
    static void CuttSugar(Player player, bool win)
    {
        var level = (CuttLevel)MapBase.ins!;
        var centre = new Vector2(player.Host.World.ScreenWidth / 2f, player.Host.World.ScreenHeight / 2f);
        player.RunUntil(() => !MaskView.IsRunning && UiHandle.GetWindow<CuttSugarView>() is { } view && view.click is { } c && c.gameObject.activeInHierarchy, 60 * 30, "the candy close-up");
        Until(player, "CuttSugar", () => !level.isGameover, () =>
        {
            player.Host.Press(centre);
            player.RunFor(win ? 1.5 : 4.5);
            player.Host.Release(centre);
            player.RunFor(0.2);
        });
    }

    /// <summary>Each turn: tap two cards of the strip.</summary>
    static void GuessJuice(Player player, bool win)
    {
        _ = win;
        Until(player, "GuessJuice", () => UiHandle.GetWindow<GuessJuiceView>() is { selectRectTransform: { } s } && s.gameObject.activeInHierarchy, () =>
        {
            var view = UiHandle.GetWindow<GuessJuiceView>()!;
            var content = view.content!;
            for (int i = 0; i < content.childCount; i++)
            {
                var card = content.GetChild(i);
                if (card.localScale.x > 0.5f && !view.itemArr[int.Parse(card.name, CultureInfo.InvariantCulture)].isLock)
                {
                    player.Host.Tap(card.gameObject);
                    player.RunFor(1.2);
                    return;
                }
            }
        });
    }

    /// <summary>Picks truth, then the first answer each time one is asked.</summary>
    static void TruthDare(Player player, bool win)
    {
        _ = win;
        Until(player, "TruthDare", () => TruthDareView.Instance is { } v && v
            && (v.RootModeSelect is { activeInHierarchy: true } || v.List_Select.Count > 0), () =>
        {
            var view = TruthDareView.Instance!;
            var target = view.RootModeSelect is { activeInHierarchy: true } ? view.Btn_ModeTruth!.gameObject : view.List_Select[0].gameObject;
            player.Host.Tap(target);
        });
    }

    /// <summary>On his turns, slaps a paper that is still on the rack.</summary>
    static void Slap(Player player, bool win)
    {
        _ = win;
        Until(player, "Slap", () => SlapLevel.Instance is { } l && l && l.papers.Exists(p => p.boxCollider!.enabled), () =>
        {
            var level = SlapLevel.Instance!;
            var paper = level.papers.First(p => level.List_Index.Contains(p.index));
            player.Host.Tap(Screen(paper.transform.position + new Vector3(0f, 0.05f, 0f)));
        });
    }

    /// <summary>
    /// On her turn's hand-back, slow strokes up and down until the bottle is just past its last stage, then the
    /// give button: she shakes it over the top and it bursts in her hands. To lose, keeps shaking until it bursts.
    /// </summary>
    static void Shake(Player player, bool win)
    {
        var finger = new Vector2(player.Host.World.ScreenWidth / 2f, player.Host.World.ScreenHeight * 0.42f);
        Until(player, "Shake", () => MapBase.ins is ShakeLevel { isPlayerCanAction: true }, () =>
        {
            var level = (ShakeLevel)MapBase.ins!;
            float target = level.eachBottleLevels[4] + 3f;
            player.Host.Press(finger);
            player.Step(2);
            for (int stroke = 0; stroke < 400 && level.isPlayerCanAction && (!win || level.bottleLevelByScore < target); stroke++)
            {
                player.Host.MoveTo(finger + new Vector2(0f, stroke % 2 == 0 ? 40f : -40f));
                player.Step(8);
            }
            player.Host.Release(finger);
            player.Step(2);
            if (level.isPlayerCanAction && UiHandle.GetWindow<Game.minigames.Shake.ShakeMainView>() is { } view && view.node!.GiveButton.gameObject.activeInHierarchy)
            {
                player.Tap(view.node.GiveButton.gameObject);
            }
        });
    }

    /// <summary>Holds and wiggles while her father looks away; lets go from his warning mark until his gaze has closed.</summary>
    static void SecretlyKiss(Player player, bool win)
    {
        _ = win;
        var centre = new Vector2(player.Host.World.ScreenWidth / 2f, player.Host.World.ScreenHeight * 0.47f);
        bool held = false;
        int wiggle = 0;
        for (int frame = 0; frame < 60 * 240 && !Over; frame++)
        {
            var level = MapBase.ins as KissLevel;
            bool playing = level is { } l && l && !l.isGameover;
            bool danger = !playing || level!.transform.Find("VKT530_Kiss6_Find(Clone)") is { } mark && mark.gameObject.activeInHierarchy
                || level.circle is { } c && c && c.GetComponent<MeshRenderer>() is { enabled: true };
            if (danger && held)
            {
                player.Host.Release(centre);
                held = false;
            }
            else if (!danger && !held)
            {
                player.Host.Press(centre);
                held = true;
            }
            else if (held)
            {
                player.Host.MoveTo(centre + new Vector2(++wiggle % 2 == 0 ? 60f : -60f, 40f));
            }
            player.Step(1);
        }
        if (held)
        {
            player.Host.Release(centre);
        }
    }
}
