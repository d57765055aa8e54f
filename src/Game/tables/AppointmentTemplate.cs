namespace Game.tables;

/// <summary>Second copy of the dating dialogue table, with the same rows. Nothing reads it.</summary>
public sealed class AppointmentTemplate : ConfigTable<AppointmentTemplate>, ITableRow<AppointmentTemplate>
{
    public int key;
    public string talks = "";
    public string jump = "";
    public bool isNpc;

    public static string KeyOf(AppointmentTemplate row) => row.key.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static IEnumerable<AppointmentTemplate> Build() => AppointmentGraph.Rows(
        (key, talks, jump, isNpc) => new AppointmentTemplate { key = key, talks = talks, jump = jump, isNpc = isNpc });
}
