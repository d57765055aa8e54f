using System.Reflection;
using Engine;
using Game.meta;
using Game.shell;

namespace Game.Tests.EndToEnd;

/// <summary>
/// One solver per mini-game: the moves a player makes, by pointer only, until the day shows its result.
/// Each is a method named after its mini-game, in a file beside that mini-game's tests
/// (<c>tests/Game.Levels.Tests/.../Name/NameSolver.cs</c>). With <c>win</c> false a solver marked
/// <see cref="PlaysToLoseAttribute"/> plays to lose.
/// </summary>
static partial class Solvers
{
    public delegate void Solver(Player player, bool win);

    /// <summary>The solvers by mini-game name, found among this class's methods.</summary>
    public static IReadOnlyDictionary<string, MethodInfo> Methods { get; } = typeof(Solvers)
        .GetMethods(BindingFlags.NonPublic | BindingFlags.Static)
        .Where(m => MiniGames.Named(m.Name) is not null && m.GetParameters().Select(p => p.ParameterType).SequenceEqual([typeof(Player), typeof(bool)]))
        .ToDictionary(m => m.Name, StringComparer.Ordinal);

    public static Solver? For(string miniGame) => Methods.GetValueOrDefault(miniGame)?.CreateDelegate<Solver>();

    /// <summary>Whether the solver for the mini-game loses on purpose when asked to.</summary>
    public static bool CanLose(string miniGame) =>
        Methods.GetValueOrDefault(miniGame)?.GetCustomAttribute<PlaysToLoseAttribute>() is not null;

    /// <summary>Marks a solver that plays to lose when asked to; its mini-game must be one that can be lost.</summary>
    [AttributeUsage(AttributeTargets.Method)]
    public sealed class PlaysToLoseAttribute : Attribute;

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
}
