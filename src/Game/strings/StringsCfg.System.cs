/*
 * Supplies the short spoken lines and the toast texts of the string table. SystemRows is an
 * iterator that Build runs after ReminderRows and before LineRows, so its rows take that place in
 * table order. Each row is made by R and stored by Dic under its key text when the table is first
 * used.
 */
namespace Game.strings;

public sealed partial class StringsCfg
{
    /// <summary>
    /// A key must be new to the whole table, not just to this method, because Dic stores rows with
    /// Add, which throws on a duplicate and stops the build. The calls leave out vi and it, so
    /// those columns stay empty, as do text_ar, text_pt and text_es, which R never sets. The br
    /// argument fills text_br only.
    /// </summary>
    static IEnumerable<StringsCfg> SystemRows()
    {
        // Said around the eat-or-not choice (the Place level's blindfold lines).
        yield return R("1001",
            zh: "可以了，我准备好了。",
            en: "OK! I am done",
            jp: "よし！準備できたよ",
            kr: "좋아! 다 됐어",
            fr: "OK ! J'ai fini",
            de: "OK! Ich bin fertig",
            ru: "Всё! Я готова",
            cht: "可以了，我準備好了。",
            br: "Pronto! Terminei");
        yield return R("1002",
            zh: "好了，你可以睁眼啦！",
            en: "OK! You can open your eyes now!",
            jp: "よし！もう目を開けていいよ！",
            kr: "좋아! 이제 눈 떠도 돼!",
            fr: "OK ! Tu peux ouvrir les yeux maintenant !",
            de: "OK! Du kannst jetzt die Augen öffnen!",
            ru: "Всё! Теперь можешь открыть глаза!",
            cht: "好了，你可以睜眼啦！",
            br: "Pronto! Agora você pode abrir os olhos!");
        yield return R("1003",
            zh: "做选择吧！宝！",
            en: "Choose wisely!",
            jp: "よく考えて選んでね！",
            kr: "잘 골라 봐!",
            fr: "Choisis bien !",
            de: "Wähle weise!",
            ru: "Выбирай с умом!",
            cht: "做選擇吧！寶！",
            br: "Escolha com sabedoria!");
        // The Chinese texts say the speaker has chosen and it is now the listener's turn, while
        // the English only invites a choice. The columns are not word-for-word translations, so
        // edit each on its own.
        yield return R("1004",
            zh: "我选好了，该你咯！~",
            en: "Go ahead and choose!",
            jp: "さあ、選んで！",
            kr: "자, 골라 봐!",
            fr: "Vas-y, choisis !",
            de: "Los, wähl aus!",
            ru: "Давай, выбирай!",
            cht: "我選好了，該你囉！~",
            br: "Vai lá, escolha!");

        // Toasts of the shop, the ads and the wardrobe.
        yield return R("1011",
            zh: "没有足够的钱！",
            en: "Not enough money.",
            jp: "お金が足りません。",
            kr: "돈이 부족합니다.",
            fr: "Pas assez d'argent.",
            de: "Nicht genug Geld.",
            ru: "Недостаточно денег.",
            cht: "沒有足夠的錢！",
            br: "Dinheiro insuficiente.");
        // Tem(1012) and Tem("1012") both find this row, since PartText turns the int into the same
        // text.
        yield return R("1012",
            zh: "广告还没有准备好，等几秒再试试。",
            en: "Ads are not ready yet. Please try again in a few seconds.",
            jp: "広告の準備ができていません。数秒後にもう一度お試しください。",
            kr: "광고가 아직 준비되지 않았습니다. 몇 초 후에 다시 시도해 주세요.",
            fr: "La publicité n'est pas encore prête. Réessaie dans quelques secondes.",
            de: "Die Werbung ist noch nicht bereit. Bitte versuche es in ein paar Sekunden erneut.",
            ru: "Реклама ещё не готова. Попробуйте снова через несколько секунд.",
            cht: "廣告還沒有準備好，等幾秒再試試。",
            br: "O anúncio ainda não está pronto. Tente novamente em alguns segundos.");
        // The cht text uses another word for the skin than zh does, so it cannot be regenerated by
        // converting characters.
        yield return R("1013",
            zh: "皮肤还未解锁！",
            en: "The skin is locked!",
            jp: "このスキンはまだロックされています！",
            kr: "스킨이 잠겨 있습니다!",
            fr: "Cette tenue est verrouillée !",
            de: "Dieses Outfit ist gesperrt!",
            ru: "Этот наряд заблокирован!",
            cht: "造型還未解鎖！",
            br: "A skin está bloqueada!");
        yield return R("1014",
            zh: "无法连接网络！",
            en: "No Internet Connection!",
            jp: "インターネットに接続できません！",
            kr: "인터넷에 연결되지 않았습니다!",
            fr: "Pas de connexion Internet !",
            de: "Keine Internetverbindung!",
            ru: "Нет подключения к интернету!",
            cht: "無法連接網路！",
            br: "Sem conexão com a internet!");
    }
}
