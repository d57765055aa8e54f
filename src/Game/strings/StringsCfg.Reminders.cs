/*
 * Builds three rows of come-back messages from one array of three texts per language. ReminderRows
 * passes Reminder a key and a small function, and Reminder applies that function to each of the
 * eleven arrays and hands the results to R by name. A row thus takes the same element in all
 * languages, which works only while the arrays keep the same order and length.
 */
namespace Game.strings;

public sealed partial class StringsCfg
{
    // The three come-back reminders of each language. "nextday" holds all three joined by "|||";
    // "thirdday" and "fourthday" hold the second and the third alone.
    static readonly string[] ReminderZh =
    [
        "全新的一天，全新的挑战！😄 还在等什么？每周都有新关卡，千万别错过！😄",
        "嘿，朋友！😄 快来玩一会儿吧！😄每周都有新关卡，千万别错过！",
        "忙碌的一天！😄 快来玩一玩放松一下吧！😄每周都有新关卡，千万别错过！",
    ];

    /// <summary>
    /// Position decides use: element 0 appears only inside the joined row, while elements 1 and 2
    /// also get rows of their own. Swapping two texts in one language would send that language a
    /// different message from the others.
    /// </summary>
    static readonly string[] ReminderEn =
    [
        "A brand new day with brand new challenges!😄 What are you waiting for? New levels every week, don't miss any!😄",
        "Hey mate!😄 Come have some fun now!😄New levels every week, don't miss any!",
        "What a busy day!😄 Come on play and relax now!😄New levels every week, don't miss any!",
    ];

    static readonly string[] ReminderJp =
    [
        "新しい一日、新しいチャレンジ！😄 何を待ってるの？毎週新しいステージが登場、お見逃しなく！😄",
        "やあ！😄 今すぐ遊びに来てね！😄毎週新しいステージが登場、お見逃しなく！",
        "忙しい一日だったね！😄 遊んでリラックスしよう！😄毎週新しいステージが登場、お見逃しなく！",
    ];

    static readonly string[] ReminderKr =
    [
        "새로운 하루, 새로운 도전!😄 뭘 망설이나요? 매주 새로운 레벨이 나와요, 놓치지 마세요!😄",
        "안녕, 친구!😄 지금 와서 즐겨요!😄매주 새로운 레벨이 나와요, 놓치지 마세요!",
        "바쁜 하루였죠!😄 와서 플레이하고 쉬어 가요!😄매주 새로운 레벨이 나와요, 놓치지 마세요!",
    ];

    static readonly string[] ReminderFr =
    [
        "Un tout nouveau jour, de tout nouveaux défis !😄 Qu'attends-tu ? De nouveaux niveaux chaque semaine, n'en rate aucun !😄",
        "Salut toi !😄 Viens t'amuser maintenant !😄De nouveaux niveaux chaque semaine, n'en rate aucun !",
        "Quelle journée chargée !😄 Viens jouer et te détendre !😄De nouveaux niveaux chaque semaine, n'en rate aucun !",
    ];

    static readonly string[] ReminderDe =
    [
        "Ein brandneuer Tag mit brandneuen Herausforderungen!😄 Worauf wartest du noch? Jede Woche neue Level, verpass keins!😄",
        "Hey du!😄 Komm und hab jetzt Spaß!😄Jede Woche neue Level, verpass keins!",
        "Was für ein stressiger Tag!😄 Komm, spiel und entspann dich!😄Jede Woche neue Level, verpass keins!",
    ];

    static readonly string[] ReminderRu =
    [
        "Новый день — новые испытания!😄 Чего же ты ждёшь? Новые уровни каждую неделю, не пропусти!😄",
        "Привет, дружище!😄 Заходи повеселиться!😄Новые уровни каждую неделю, не пропусти!",
        "Какой насыщенный день!😄 Заходи поиграть и отдохнуть!😄Новые уровни каждую неделю, не пропусти!",
    ];

    static readonly string[] ReminderCht =
    [
        "全新的一天，全新的挑戰！😄 還在等什麼？每週都有新關卡，千萬別錯過！😄",
        "嘿，朋友！😄 快來玩一會兒吧！😄每週都有新關卡，千萬別錯過！",
        "忙碌的一天！😄 快來玩一玩放鬆一下吧！😄每週都有新關卡，千萬別錯過！",
    ];

    static readonly string[] ReminderBr =
    [
        "Um novo dia com novos desafios!😄 O que você está esperando? Novas fases toda semana, não perca nenhuma!😄",
        "E aí, parceiro!😄 Venha se divertir agora!😄Novas fases toda semana, não perca nenhuma!",
        "Que dia corrido!😄 Venha jogar e relaxar agora!😄Novas fases toda semana, não perca nenhuma!",
    ];

    /// <summary>
    /// Vietnamese and Italian have their own texts here, so the lists are longer than the nine
    /// languages of the level rows.
    /// </summary>
    static readonly string[] ReminderVi =
    [
        "Một ngày mới với những thử thách mới!😄 Bạn còn chờ gì nữa? Màn chơi mới mỗi tuần, đừng bỏ lỡ nhé!😄",
        "Này bạn ơi!😄 Vào chơi cho vui ngay nào!😄Màn chơi mới mỗi tuần, đừng bỏ lỡ nhé!",
        "Một ngày thật bận rộn!😄 Vào chơi và thư giãn ngay nào!😄Màn chơi mới mỗi tuần, đừng bỏ lỡ nhé!",
    ];

    static readonly string[] ReminderIt =
    [
        "Un giorno nuovo con nuove sfide!😄 Cosa aspetti? Nuovi livelli ogni settimana, non perderne nessuno!😄",
        "Ehi, amico!😄 Vieni a divertirti adesso!😄Nuovi livelli ogni settimana, non perderne nessuno!",
        "Che giornata impegnativa!😄 Vieni a giocare e a rilassarti!😄Nuovi livelli ogni settimana, non perderne nessuno!",
    ];

    static IEnumerable<StringsCfg> ReminderRows()
    {
        // Gives one string of the form first|||second|||third. A reminder must not contain "|||"
        // itself, or splitting the string would yield more than three parts.
        yield return Reminder("nextday", v => string.Join("|||", v));
        yield return Reminder("thirdday", v => v[1]);
        // Index 2 is the third text. An array with fewer than three entries would throw here, and
        // only once the enumeration reaches this row.
        yield return Reminder("fourthday", v => v[2]);
    }

    /// <summary>
    /// Calls pick once per language. Naming the arguments ties each array to its language, so a
    /// mix-up is visible in the code; a new language needs an array and an argument here.
    /// </summary>
    static StringsCfg Reminder(string key, Func<string[], string> pick) => R(key,
        zh: pick(ReminderZh), en: pick(ReminderEn), jp: pick(ReminderJp), kr: pick(ReminderKr),
        fr: pick(ReminderFr), de: pick(ReminderDe), ru: pick(ReminderRu), cht: pick(ReminderCht),
        br: pick(ReminderBr), vi: pick(ReminderVi), it: pick(ReminderIt));
}
