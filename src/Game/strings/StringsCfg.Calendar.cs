/*
 * Yields the rows 1214 to 1250 of the string table: six captions of the sign-in calendar, then the
 * full month names, the short ones and the weekday heads. CalendarRows is a lazy iterator that
 * builds its month and weekday keys with the same public methods a caller can use to find a text,
 * so both sides share one numbering. The ranges join without a gap: 1214-1219 are written out,
 * MonthKey gives 1220-1231, MonthShortKey 1232-1243 and WeekdayKey 1244-1250. Months count from 1
 * and weekdays from 0, and the key methods do not check their argument.
 */
namespace Game.strings;

public sealed partial class StringsCfg
{
    /// <summary>The sign-in calendar's captions, buttons, weekdays and months: 1214-1250.</summary>
    static IEnumerable<StringsCfg> CalendarRows()
    {
        // The {0} is a composite-format slot and has to survive in each translation; it stands
        // before the verb in Japanese and Korean and after it in English.
        yield return R("1214", zh: "补签 {0}", en: "Play {0}", jp: "{0} を取る", kr: "{0} 받기", fr: "Jouer {0}",
            de: "Spielen {0}", ru: "Играть {0}", cht: "補簽 {0}", br: "Jogar {0}");
        yield return R("1215", zh: "已完成", en: "COMPLETE", jp: "完了", kr: "완료", fr: "TERMINÉ",
            de: "ERLEDIGT", ru: "ГОТОВО", cht: "已完成", br: "CONCLUÍDO");
        // With the value 3 the English gives "Day3", without a space, while the Chinese wraps the
        // number: 第3天.
        yield return R("1216", zh: "第{0}天", en: "Day{0}", jp: "{0}日目", kr: "{0}일차", fr: "Jour{0}",
            de: "Tag{0}", ru: "День{0}", cht: "第{0}天", br: "Dia{0}");
        yield return R("1217", zh: "每日签到", en: "DAILY SIGN-IN", jp: "デイリーログイン", kr: "출석 체크", fr: "CONNEXION DU JOUR",
            de: "TÄGLICHE ANMELDUNG", ru: "ЕЖЕДНЕВНЫЙ ВХОД", cht: "每日簽到", br: "LOGIN DIÁRIO");
        yield return R("1218", zh: "已签到天数", en: "DAYS SIGNED", jp: "ログイン日数", kr: "출석한 날", fr: "JOURS SIGNÉS",
            de: "ANGEMELDETE TAGE", ru: "ДНЕЙ ОТМЕЧЕНО", cht: "已簽到天數", br: "DIAS ASSINADOS");
        yield return R("1219", zh: "点击领取", en: "Tap to collect", jp: "タップで受け取る", kr: "탭해서 받기", fr: "Touche pour récupérer",
            de: "Tippen zum Abholen", ru: "Нажми, чтобы забрать", cht: "點擊領取", br: "Toque para pegar");

        // Months by name (1220-1231) and short (1232-1243), January first.
        string[][] months =
        [
            ["一月", "January", "1月", "1월", "Janvier", "Januar", "Январь", "一月", "Janeiro", "1月", "JAN", "1月", "1월", "JANV", "JAN", "ЯНВ", "1月", "JAN"],
            ["二月", "February", "2月", "2월", "Février", "Februar", "Февраль", "二月", "Fevereiro", "2月", "FEB", "2月", "2월", "FÉVR", "FEB", "ФЕВ", "2月", "FEV"],
            ["三月", "March", "3月", "3월", "Mars", "März", "Март", "三月", "Março", "3月", "MAR", "3月", "3월", "MARS", "MÄR", "МАР", "3月", "MAR"],
            ["四月", "April", "4月", "4월", "Avril", "April", "Апрель", "四月", "Abril", "4月", "APR", "4月", "4월", "AVR", "APR", "АПР", "4月", "ABR"],
            ["五月", "May", "5月", "5월", "Mai", "Mai", "Май", "五月", "Maio", "5月", "MAY", "5月", "5월", "MAI", "MAI", "МАЙ", "5月", "MAI"],
            ["六月", "June", "6月", "6월", "Juin", "Juni", "Июнь", "六月", "Junho", "6月", "JUN", "6月", "6월", "JUIN", "JUN", "ИЮН", "6月", "JUN"],
            ["七月", "July", "7月", "7월", "Juillet", "Juli", "Июль", "七月", "Julho", "7月", "JUL", "7月", "7월", "JUIL", "JUL", "ИЮЛ", "7月", "JUL"],
            ["八月", "August", "8月", "8월", "Août", "August", "Август", "八月", "Agosto", "8月", "AUG", "8月", "8월", "AOÛT", "AUG", "АВГ", "8月", "AGO"],
            ["九月", "September", "9月", "9월", "Septembre", "September", "Сентябрь", "九月", "Setembro", "9月", "SEPT", "9月", "9월", "SEPT", "SEP", "СЕН", "9月", "SET"],
            ["十月", "October", "10月", "10월", "Octobre", "Oktober", "Октябрь", "十月", "Outubro", "10月", "OCT", "10月", "10월", "OCT", "OKT", "ОКТ", "10月", "OUT"],
            ["十一月", "November", "11月", "11월", "Novembre", "November", "Ноябрь", "十一月", "Novembro", "11月", "NOV", "11月", "11월", "NOV", "NOV", "НОЯ", "11月", "NOV"],
            ["十二月", "December", "12月", "12월", "Décembre", "Dezember", "Декабрь", "十二月", "Dezembro", "12月", "DEC", "12月", "12월", "DÉC", "DEZ", "ДЕК", "12月", "DEZ"],
        ];
        // A month row holds 18 texts: full names in nine languages at 0-8, short names in the same
        // language order at 9-17. The first pair yields the twelve full names before the second
        // pair starts on the short ones, which keeps the keys ascending.
        foreach (var (key, at) in new[] { ((Func<int, string>)MonthKey, 0), (MonthShortKey, 9) })
        {
            for (int m = 0; m < 12; m++)
            {
                var t = months[m];
                // The loop counts from 0 and the key methods from 1, hence m + 1. For m = 1 and at
                // = 9 the key is 1231 + 2 = 1233 and t[10] is "FEB". The texts go in by position:
                // zh, en, jp, kr, fr, de, ru, cht, br.
                yield return R(key(m + 1), t[at], t[at + 1], t[at + 2], t[at + 3], t[at + 4], t[at + 5], t[at + 6], t[at + 7], t[at + 8]);
            }
        }

        // The weekday heads, Monday first (1244-1250).
        string[][] days =
        [
            ["一", "MON", "月", "월", "LUN", "MO", "ПН", "一", "SEG"],
            ["二", "TUE", "火", "화", "MAR", "DI", "ВТ", "二", "TER"],
            ["三", "WED", "水", "수", "MER", "MI", "СР", "三", "QUA"],
            ["四", "THU", "木", "목", "JEU", "DO", "ЧТ", "四", "QUI"],
            ["五", "FRI", "金", "금", "VEN", "FR", "ПТ", "五", "SEX"],
            ["六", "SAT", "土", "토", "SAM", "SA", "СБ", "六", "SÁB"],
            ["日", "SUN", "日", "일", "DIM", "SO", "ВС", "日", "DOM"],
        ];
        for (int d = 0; d < 7; d++)
        {
            var t = days[d];
            // WeekdayKey counts from 0, so d goes in unchanged: d = 6 gives 1250, the Sunday head.
            // A .NET DayOfWeek, where Sunday is 0, must be shifted first, as in (day + 6) % 7.
            yield return R(WeekdayKey(d), t[0], t[1], t[2], t[3], t[4], t[5], t[6], t[7], t[8]);
        }
    }

    /// <summary>The text key of a month's full name, January = 1.</summary>
    public static string MonthKey(int month) => (1219 + month).ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The text key of a month's short name, January = 1.</summary>
    public static string MonthShortKey(int month) => (1231 + month).ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The text key of a weekday head, Monday = 0.</summary>
    public static string WeekdayKey(int day) => (1244 + day).ToString(System.Globalization.CultureInfo.InvariantCulture);
}
