namespace Game.tables;

/// <summary>
/// The dialogue graphs of the dates: eleven blocks of fourteen nodes, every block the same shape.
/// A girl's node says one line; an answer node offers a good and a bad answer.
/// </summary>
public sealed class AppointmentCfg : ConfigTable<AppointmentCfg>, ITableRow<AppointmentCfg>
{
    public int key;
    public string talks = "";
    public string jump = "";
    public bool isNpc;

    public static string KeyOf(AppointmentCfg row) => row.key.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static IEnumerable<AppointmentCfg> Build() => AppointmentGraph.Rows(
        (key, talks, jump, isNpc) => new AppointmentCfg { key = key, talks = talks, jump = jump, isNpc = isNpc });
}
