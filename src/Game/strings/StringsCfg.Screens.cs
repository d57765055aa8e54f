/*
 * Yields the captions, hints and switch labels of several built screens under the keys 1201 to
 * 1213. Each row names its nine languages in the call to R, so a text cannot slip into the wrong
 * one by position. The rows are fixed text except 1205, whose {0} is replaced later with the
 * loading percentage: 45 gives "Loading... 45%", and French and German keep a space before the
 * sign. That marker has to survive in each translation, or the number has nowhere to go.
 */
namespace Game.strings;

public sealed partial class StringsCfg
{
    /// <summary>Captions and hints of the built screens that had no row: 1201-1213.</summary>
    static IEnumerable<StringsCfg> ScreenRows()
    {
        // The sugar cut: the crack meter and the two guide hints.
        yield return R("1201",
            zh: "裂纹",
            en: "CRACK",
            jp: "ヒビ",
            kr: "금",
            fr: "FISSURE",
            de: "RISS",
            ru: "ТРЕЩИНА",
            cht: "裂紋",
            br: "RACHADURA");
        // First of the two cutting hints: the cut goes on while the player holds. The word for
        // holding matters in each language, since a translation that only says "cut" would hide
        // how the control works.
        yield return R("1202",
            zh: "按住，沿着线切",
            en: "Hold to cut along the line",
            jp: "長押しで線にそって切ろう",
            kr: "꾹 눌러 선을 따라 자르세요",
            fr: "Maintiens pour couper le long de la ligne",
            de: "Halten, um entlang der Linie zu schneiden",
            ru: "Удерживай, чтобы резать по линии",
            cht: "按住，沿著線切",
            br: "Segure para cortar na linha");
        // Second hint, the limit to the first: holding too long ends in a crack, so the player has
        // to release in time. It belongs with the meter captioned by 1201.
        yield return R("1203",
            zh: "裂开之前松手！",
            en: "Let go before it cracks!",
            jp: "割れる前に離して！",
            kr: "깨지기 전에 손을 떼세요!",
            fr: "Lâche avant que ça casse !",
            de: "Loslassen, bevor es bricht!",
            ru: "Отпусти, пока не треснуло!",
            cht: "裂開之前放手！",
            br: "Solte antes que rache!");

        // The dialog's second button.
        yield return R("1204",
            zh: "取消",
            en: "CANCEL",
            jp: "キャンセル",
            kr: "취소",
            fr: "ANNULER",
            de: "ABBRECHEN",
            ru: "ОТМЕНА",
            cht: "取消",
            br: "CANCELAR");

        // The start-up screen; the caller puts the percentage in.
        yield return R("1205",
            zh: "加载中… {0}%",
            en: "Loading... {0}%",
            jp: "読み込み中… {0}%",
            kr: "불러오는 중... {0}%",
            fr: "Chargement... {0} %",
            de: "Wird geladen... {0} %",
            ru: "Загрузка... {0}%",
            cht: "載入中… {0}%",
            br: "Carregando... {0}%");

        // The face-drawing level's guide.
        yield return R("1206",
            zh: "按住拖动，在她脸上画画！",
            en: "Hold and drag to draw on her face!",
            jp: "長押ししてなぞって、顔に落書きしよう！",
            kr: "꾹 누르고 끌어서 얼굴에 그려 보세요!",
            fr: "Maintiens et glisse pour dessiner sur son visage !",
            de: "Halten und ziehen, um auf ihr Gesicht zu malen!",
            ru: "Зажми и веди, чтобы рисовать на её лице!",
            cht: "按住拖動，在她臉上畫畫！",
            br: "Segure e arraste para desenhar no rosto dela!");

        // The guessing level's question.
        yield return R("1207",
            zh: "猜猜这是什么！",
            en: "Guess what it is!",
            jp: "これは何か当ててね！",
            kr: "무엇인지 맞혀 보세요!",
            fr: "Devine ce que c'est !",
            de: "Rate, was es ist!",
            ru: "Угадай, что это!",
            cht: "猜猜這是什麼！",
            br: "Adivinhe o que é!");

        // The fail screen's note under its countdown.
        yield return R("1208",
            zh: "关卡马上重新开始",
            en: "The level starts again soon",
            jp: "まもなくもう一度始まります",
            kr: "곧 다시 시작해요",
            fr: "Le niveau recommence bientôt",
            de: "Das Level beginnt gleich neu",
            ru: "Уровень скоро начнётся заново",
            cht: "關卡馬上重新開始",
            br: "A fase recomeça em breve");

        // The settings switches.
        yield return R("1209",
            zh: "音乐",
            en: "Music",
            jp: "音楽",
            kr: "음악",
            fr: "Musique",
            de: "Musik",
            ru: "Музыка",
            cht: "音樂",
            br: "Música");
        // This switch stands next to Music, so the Chinese, Japanese and Korean texts say "sound
        // effects" and not sound in general. A broader word would seem to cover the music as well.
        yield return R("1210",
            zh: "音效",
            en: "Sound",
            jp: "効果音",
            kr: "효과음",
            fr: "Sons",
            de: "Töne",
            ru: "Звуки",
            cht: "音效",
            br: "Sons");
        // English, French and German share the spelling "Vibration", so the equal texts are
        // translations and not gaps. The two Chinese texts differ in their first character, 振
        // against 震, which is a choice of word and not only of script.
        yield return R("1211",
            zh: "振动",
            en: "Vibration",
            jp: "振動",
            kr: "진동",
            fr: "Vibration",
            de: "Vibration",
            ru: "Вибрация",
            cht: "震動",
            br: "Vibração");

        // The start-up screen's maker line beside the game's own mark: its name, as the title writes it.
        yield return R("1212",
            zh: "Sweet Days", en: "Sweet Days", jp: "Sweet Days", kr: "Sweet Days", fr: "Sweet Days",
            de: "Sweet Days", ru: "Sweet Days", cht: "Sweet Days", br: "Sweet Days");
        // Holds the same text as 1212 under its own key, so a change of name has to be made in
        // both rows and in all nine languages. The name is written out here, whereas TitleLabels
        // takes its title from BuildSettings.ProductTitle; changing that setting leaves these two
        // rows as they are.
        yield return R("1213",
            zh: "Sweet Days", en: "Sweet Days", jp: "Sweet Days", kr: "Sweet Days", fr: "Sweet Days",
            de: "Sweet Days", ru: "Sweet Days", cht: "Sweet Days", br: "Sweet Days");
    }
}
