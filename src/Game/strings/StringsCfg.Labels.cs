/*
 * Supplies a block of localized text rows as a lazy sequence: nothing is built until a caller
 * enumerates LabelRows, and each new enumeration runs the yields again. Each row pairs a string id
 * with its texts, made by ZhEn when only Chinese and English are given, or by R when more
 * languages are. Rows come out in ascending id order.
 */
namespace Game.strings;

public sealed partial class StringsCfg
{
    /// <summary>The switch, the parcel delivery, the notes and the support line, 10126-10159.</summary>
    static IEnumerable<StringsCfg> LabelRows()
    {
        // The two switch states are separate rows, so a change of wording has to be made in both
        // 10126 and 10127.
        yield return ZhEn("10126", zh: "开", en: "ON");
        yield return ZhEn("10127", zh: "关", en: "OFF");

        // The courier at the door.
        yield return R("10128",
            zh: "你好！你的快递到了！",
            en: "Hi! Your package has arrived!",
            jp: "こんにちは！お荷物が届きました！",
            kr: "안녕하세요! 택배 왔습니다!",
            fr: "Bonjour ! Votre colis est arrivé !",
            de: "Hallo! Ihr Paket ist da!",
            ru: "Здравствуйте! Ваша посылка прибыла!",
            cht: "你好！你的包裹到了！",
            br: "Olá! Sua encomenda chegou!");
        // Texts are passed by name, so a translation is tied to its language by the label before
        // it and not by its position in the call.
        yield return R("10129",
            zh: "请在这里签收。",
            en: "Please sign here.",
            jp: "こちらにサインをお願いします。",
            kr: "여기에 서명해 주세요.",
            fr: "Signez ici, s'il vous plaît.",
            de: "Bitte hier unterschreiben.",
            ru: "Распишитесь здесь, пожалуйста.",
            cht: "請在這裡簽收。",
            br: "Assine aqui, por favor.");
        yield return R("10130",
            zh: "谢谢！祝你愉快！",
            en: "Thank you! Have a nice day!",
            jp: "ありがとうございます！良い一日を！",
            kr: "감사합니다! 좋은 하루 보내세요!",
            fr: "Merci ! Bonne journée !",
            de: "Danke! Einen schönen Tag noch!",
            ru: "Спасибо! Хорошего дня!",
            cht: "謝謝！祝你愉快！",
            br: "Obrigado! Tenha um ótimo dia!");

        // The delivery form printed on the parcel.
        yield return ZhEn("10131", zh: "SF", en: "Fad");
        // The English here is separate wording, not a translation of the Chinese, so edit each
        // column by itself.
        yield return ZhEn("10132", zh: "顺风", en: "Ex");
        yield return ZhEn("10133", zh: "快递", en: "Express");
        yield return ZhEn("10134", zh: "收件人签名：", en: "Signature");

        // Ids jump from 10134 to 10144, so an id can't be worked out from a row's position: this
        // is the tenth row, yet its id is 18 above the first. It also passes vi and it, which the
        // other R calls here leave out.
        yield return R("10144",
            zh: "通关第二轮后即可提现！",
            en: "Can withdraw after the second pass!",
            jp: "2周目クリア後に引き出せます！",
            kr: "2회차 클리어 후 출금할 수 있어요!",
            fr: "Retrait possible après le deuxième passage !",
            de: "Auszahlung nach dem zweiten Durchgang möglich!",
            ru: "Вывод доступен после второго прохождения!",
            cht: "通關第二輪後即可提現！",
            br: "Pode sacar após a segunda passagem!",
            vi: "Có thể rút tiền sau lượt chơi thứ hai!",
            it: "Puoi prelevare dopo il secondo passaggio!");

        yield return R("10146",
            zh: "我好了！",
            en: "I'M DONE!",
            jp: "できた！",
            kr: "다 했어!",
            fr: "J'AI FINI !",
            de: "FERTIG!",
            ru: "ГОТОВО!",
            cht: "我好了！",
            br: "TERMINEI!");
        yield return ZhEn("10147", zh: "不要吵醒她！", en: "Don't wake her up!");
        yield return R("10148",
            zh: "放弃",
            en: "LOSE IT",
            jp: "諦める",
            kr: "포기",
            fr: "ABANDONNER",
            de: "VERZICHTEN",
            ru: "ОТКАЗАТЬСЯ",
            cht: "放棄",
            br: "DESISTIR");
        yield return R("10149",
            zh: "联系我们",
            en: "Connect with us",
            jp: "お問い合わせ",
            kr: "문의하기",
            fr: "Contacte-nous",
            de: "Kontaktiere uns",
            ru: "Свяжитесь с нами",
            cht: "聯絡我們",
            br: "Fale conosco");

        // Only the prefix is translated; both texts end with the same
        // BuildSettings.SupportAddress, so the address is changed there and not in this row.
        yield return ZhEn("10159", zh: "邮箱：" + BuildSettings.SupportAddress, en: "Email: " + BuildSettings.SupportAddress);
    }
}
