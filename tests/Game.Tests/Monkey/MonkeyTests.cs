using System.Globalization;
using Xunit.Abstractions;

namespace Game.Tests.Monkey;

/// <summary>
/// The seeded monkey: a short run per seed here; `SWEET_DAYS_MONKEY_ACTIONS=N` (and optionally
/// `SWEET_DAYS_MONKEY_SEEDS=a,b,...`) makes the longer run of the README's developer section.
/// </summary>
public sealed class MonkeyTests(ITestOutputHelper output)
{
    const int CiActions = 500;

    static int Actions => int.TryParse(Environment.GetEnvironmentVariable("SWEET_DAYS_MONKEY_ACTIONS"), NumberStyles.None,
        CultureInfo.InvariantCulture, out var n) && n > 0 ? n : CiActions;

    public static TheoryData<int, int> Seeds()
    {
        var data = new TheoryData<int, int>();
        var listed = Environment.GetEnvironmentVariable("SWEET_DAYS_MONKEY_SEEDS");
        var seeds = string.IsNullOrWhiteSpace(listed)
            ? [1, 2, 3, 4, 5]
            : listed.Split(',').Select(s => int.Parse(s.Trim(), CultureInfo.InvariantCulture)).ToArray();
        foreach (var seed in seeds)
        {
            // Seeds spread their starting days over all sixty (23 and 60 share no factor).
            data.Add(seed, ((seed - 1) * 23 % 60 + 60) % 60 + 1);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Seeds))]
    public void TheMonkeyFindsNoErrorNoFreeCoinsAndNoTrap(int seed, int startDay)
    {
        using var monkey = new Monkey(seed, startDay);
        var fault = monkey.Run(Actions);
        output.WriteLine($"seed {seed.ToString(CultureInfo.InvariantCulture)}, from day {startDay.ToString(CultureInfo.InvariantCulture)}, saw:\n  {string.Join("\n  ", monkey.Seen)}\npaid: {string.Join(", ", monkey.Paid.Select(p => $"{p.Key} x{p.Value.ToString(CultureInfo.InvariantCulture)}"))}");
        Assert.True(fault is null, fault);
    }
}
