namespace Game.strings;

public sealed partial class StringsCfg
{
    /// <summary>
    /// Texts go to R by position: Simplified Chinese, English, Japanese, Korean, French, German,
    /// Russian, Traditional Chinese, Brazilian Portuguese. They are all plain strings, so two
    /// swapped texts still compile and simply show up under the wrong language; count nine texts
    /// after the key when adding a row. Vietnamese and Italian, which the reminder rows fill as
    /// well, are not passed here.
    /// </summary>
    internal static IEnumerable<StringsCfg> MiniGameRows()
    {
        // Kissing level: the request, the door, the father coming home and catching them.
        yield return R("20101", "亲爱的，我想要一个吻", "Honey, I want a kiss", "ねえダーリン、キスしてほしいな", "자기야, 뽀뽀해 줘",
            "Chéri, je veux un bisou", "Schatz, ich will einen Kuss", "Милый, я хочу поцелуй", "親愛的，我想要一個吻",
            "Amor, eu quero um beijo");
        // French puts a space before ! and ?, as in "Chut !", and the other languages do not.
        // Chinese and Japanese use the full-width marks, while Korean uses the same half-width
        // ones as the western texts. Keep these habits when editing, because they are correct
        // spelling and not stray characters.
        yield return R("20102", "嘘！门口好像有人！", "Shh! I hear someone at the door!", "しっ！ドアのところに誰かいる！",
            "쉿! 문 앞에 누가 있어!", "Chut ! J'entends quelqu'un à la porte !", "Pst! Da ist jemand an der Tür!",
            "Тсс! Кто-то у двери!", "噓！門口好像有人！", "Shh! Tem alguém na porta!");
        // The father speaks from here to 20106, so words that show the speaker's gender are
        // masculine, such as French "rentré" here and Russian "видел" in 20106.
        yield return R("20103", "我回来啦！我的宝贝女儿呢？", "I'm home! Where's my little girl?", "ただいま！パパの可愛い娘はどこかな？",
            "다녀왔다! 우리 딸 어디 있니?", "Je suis rentré ! Où est ma petite chérie ?", "Ich bin zu Hause! Wo ist meine Kleine?",
            "Я дома! Где моя доченька?", "我回來啦！我的寶貝女兒呢？", "Cheguei! Cadê a minha garotinha?");
        // He is talking to both of them, hence the plural forms: "vous, tous les deux" in French,
        // "ihr zwei" in German, "vocês dois" in Portuguese. The next row turns to the boyfriend
        // alone and goes back to the singular.
        yield return R("20104", "你们两个在干什么？！", "What are you two doing?!", "二人とも何してるんだ？！", "너희 둘 지금 뭐 하는 거야?!",
            "Qu'est-ce que vous faites, tous les deux ?!", "Was macht ihr zwei da?!", "Что это вы тут делаете?!",
            "你們兩個在幹什麼？！", "O que vocês dois estão fazendo?!");
        yield return R("20105", "喂！离我女儿远点！", "Hey! Hands off my daughter!", "こら！うちの娘から離れなさい！",
            "이봐! 우리 딸한테서 떨어져!", "Hé ! Pas touche à ma fille !", "Hey! Finger weg von meiner Tochter!",
            "Эй! Руки прочь от моей дочери!", "喂！離我女兒遠一點！", "Ei! Tire as mãos da minha filha!");
        // The French participle "vus" is plural because it agrees with the two people seen, not
        // with the father who speaks.
        yield return R("20106", "我都看见了！在我家不许亲亲！", "I saw that! No kissing in my house!", "見たぞ！うちでキスは禁止だ！",
            "다 봤어! 우리 집에서 뽀뽀는 안 돼!", "Je vous ai vus ! Pas de bisous sous mon toit !",
            "Das hab ich gesehen! In meinem Haus wird nicht geküsst!", "Я всё видел! В моём доме никаких поцелуев!",
            "我都看見了！在我家不准親親！", "Eu vi isso! Nada de beijos na minha casa!");

        // Charade level: first-round prompts, wrong and right reactions.
        yield return R("20201", "猜猜我在做什么？", "Guess what I'm doing?", "私が何をしてるか当ててみて？", "내가 뭐 하는지 맞혀 볼래?",
            "Devine ce que je fais ?", "Rate mal, was ich mache?", "Угадай, что я делаю?", "猜猜我在做什麼？",
            "Adivinha o que eu estou fazendo?");
        // 20201 to 20203 ask the same opening question in three wordings. Each makes sense without
        // the others, so none should come to refer to a line before it.
        yield return R("20202", "看仔细咯！我在扮什么？", "Watch closely! What am I?", "よく見てね！私は何でしょう？", "잘 봐! 나는 뭘까?",
            "Regarde bien ! Qu'est-ce que je suis ?", "Schau genau hin! Was bin ich?", "Смотри внимательно! Кто я?",
            "看仔細囉！我在扮什麼？", "Olha bem! O que eu sou?");
        yield return R("20203", "这个你能猜出来吗？", "Can you guess this one?", "これ、わかるかな？", "이거 맞힐 수 있어?",
            "Tu arrives à deviner celui-là ?", "Kannst du das erraten?", "А это угадаешь?", "這個你猜得出來嗎？",
            "Consegue adivinhar essa?");
        // Three reactions to a wrong guess start here and run to 20206; three to a right guess
        // follow, 20207 to 20209. A new reaction cannot be squeezed in between without
        // renumbering, since 20210 already begins the answers. Russian past tense shows gender,
        // and "смотрел" treats the player as a man, as do "угадал" in 20207 and "нашёл" in 20604.
        yield return R("20204", "错啦！你到底有没有在看？", "Wrong! Were you even watching?", "ブー！ちゃんと見てた？",
            "땡! 제대로 보긴 한 거야?", "Faux ! Tu regardais au moins ?", "Falsch! Hast du überhaupt hingeschaut?",
            "Неправильно! Ты вообще смотрел?", "錯啦！你到底有沒有在看？", "Errou! Você estava prestando atenção?");
        yield return R("20205", "不对！差得远呢！", "Nope! Not even close!", "違うよ！全然ちがう！", "아니야! 전혀 아니거든!",
            "Non ! Pas du tout !", "Nö! Nicht mal annähernd!", "Не-а! Даже близко нет!", "不對！差得遠呢！",
            "Não! Nem chegou perto!");
        yield return R("20206", "哼！你一点都不懂我。", "Hmph! You don't know me at all.", "ふん！私のこと全然わかってない。",
            "흥! 나를 하나도 모르는구나.", "Pff ! Tu ne me connais pas du tout.", "Hmpf! Du kennst mich überhaupt nicht.",
            "Хмф! Ты меня совсем не знаешь.", "哼！你一點都不懂我。", "Hmpf! Você não me conhece nem um pouco.");
        yield return R("20207", "对啦！你猜中了！", "Yes! You got it!", "正解！当たり！", "맞아! 정답이야!", "Oui ! Bien joué !",
            "Ja! Richtig geraten!", "Да! Угадал!", "對啦！你猜中了！", "Isso! Acertou!");
        // The praise is addressed to the player, so its adjectives are masculine: "fort", "умный",
        // "esperto".
        yield return R("20208", "哇，你好聪明呀！", "Wow, you're so smart!", "わあ、頭いいね！", "우와, 너 정말 똑똑하다!",
            "Waouh, tu es trop fort !", "Wow, du bist ja schlau!", "Ого, какой ты умный!", "哇，你好聰明喔！",
            "Uau, você é muito esperto!");
        yield return R("20209", "没错！你真懂我！", "That's right! You know me so well!", "その通り！私のことよくわかってるね！",
            "맞아! 역시 나를 잘 아는구나!", "C'est ça ! Tu me connais si bien !", "Genau! Du kennst mich so gut!",
            "Верно! Ты так хорошо меня знаешь!", "沒錯！你真懂我！", "Isso mesmo! Você me conhece tão bem!");

        // Charade answers, four per act: caterpillar, yoga, gorilla, duck, kangaroo, riding, thief, zombie.
        yield return R("20210", "毛毛虫", "Worm", "イモムシ", "애벌레", "Ver de terre", "Wurm", "Червяк", "毛毛蟲", "Minhoca");
        // The answers 20210 to 20241 form eight blocks of four, and the first key of each block
        // names the act itself. Counting acts from 0, block n starts at 20210 + 4n: the kangaroo
        // is n = 4, which gives 20226, and its block ends at 20229. Inserting or removing one
        // answer would shift all the blocks after it.
        yield return R("20211", "蛇", "Snake", "ヘビ", "뱀", "Serpent", "Schlange", "Змея", "蛇", "Cobra");
        yield return R("20212", "海豹", "Seal", "アザラシ", "물개", "Phoque", "Robbe", "Тюлень", "海豹", "Foca");
        yield return R("20213", "游泳", "Swimming", "水泳", "수영", "Natation", "Schwimmen", "Плавание", "游泳", "Natação");
        // Second block, 20210 + 4 = 20214. The other three answers are exercise or dance too, so
        // that they stay believable for someone watching the pose.
        yield return R("20214", "瑜伽", "Yoga", "ヨガ", "요가", "Yoga", "Yoga", "Йога", "瑜伽", "Ioga");
        yield return R("20215", "芭蕾", "Ballet", "バレエ", "발레", "Danse classique", "Ballett", "Балет", "芭蕾", "Balé");
        yield return R("20216", "功夫", "Kung fu", "カンフー", "쿵후", "Kung-fu", "Kung-Fu", "Кунг-фу", "功夫", "Kung fu");
        yield return R("20217", "体操", "Gymnastics", "体操", "체조", "Gymnastique", "Turnen", "Гимнастика", "體操", "Ginástica");
        // The wrong answers are picked to resemble the act, here other heavy or ape-like figures
        // and in the next block other birds. A replacement should keep that likeness, or the right
        // answer stands out at once.
        yield return R("20218", "大猩猩", "Gorilla", "ゴリラ", "고릴라", "Gorille", "Gorilla", "Горилла", "大猩猩", "Gorila");
        yield return R("20219", "熊", "Bear", "クマ", "곰", "Ours", "Bär", "Медведь", "熊", "Urso");
        yield return R("20220", "猴子", "Monkey", "サル", "원숭이", "Singe", "Affe", "Обезьяна", "猴子", "Macaco");
        yield return R("20221", "原始人", "Caveman", "原始人", "원시인", "Homme des cavernes", "Höhlenmensch", "Пещерный человек",
            "原始人", "Homem das cavernas");
        yield return R("20222", "鸭子", "Duck", "アヒル", "오리", "Canard", "Ente", "Утка", "鴨子", "Pato");
        yield return R("20223", "鹦鹉", "Parrot", "オウム", "앵무새", "Perroquet", "Papagei", "Попугай", "鸚鵡", "Papagaio");
        yield return R("20224", "企鹅", "Penguin", "ペンギン", "펭귄", "Pingouin", "Pinguin", "Пингвин", "企鵝", "Pinguim");
        yield return R("20225", "小鸡", "Chicken", "ニワトリ", "닭", "Poule", "Huhn", "Курица", "小雞", "Galinha");
        // What this block shares is jumping and not a kind of animal, which is why a jump rope
        // stands between the kangaroo, the frog and the rabbit.
        yield return R("20226", "袋鼠", "Kangaroo", "カンガルー", "캥거루", "Kangourou", "Känguru", "Кенгуру", "袋鼠", "Canguru");
        yield return R("20227", "跳绳", "Jump rope", "縄跳び", "줄넘기", "Corde à sauter", "Seilspringen", "Скакалка", "跳繩",
            "Pular corda");
        yield return R("20228", "青蛙", "Frog", "カエル", "개구리", "Grenouille", "Frosch", "Лягушка", "青蛙", "Sapo");
        yield return R("20229", "兔子", "Rabbit", "ウサギ", "토끼", "Lapin", "Hase", "Кролик", "兔子", "Coelho");
        yield return R("20230", "骑马", "Horse riding", "乗馬", "승마", "Équitation", "Reiten", "Верховая езда", "騎馬", "Cavalgar");
        // Traditional Chinese is worded for its own readers and not converted character by
        // character: the bicycle is 自行车 in the first text but 腳踏車 in the eighth. 20410 does the
        // same with 丢人 and 丟臉. Running a converter over the Simplified column would lose such
        // differences.
        yield return R("20231", "骑自行车", "Cycling", "サイクリング", "자전거 타기", "Vélo", "Radfahren", "Велосипед", "騎腳踏車",
            "Andar de bicicleta");
        yield return R("20232", "划船", "Rowing", "ボート漕ぎ", "노 젓기", "Aviron", "Rudern", "Гребля", "划船", "Remar");
        yield return R("20233", "滑雪", "Skiing", "スキー", "스키", "Ski", "Skifahren", "Лыжи", "滑雪", "Esquiar");
        // The thief's block gathers figures that sneak or move without a sound.
        yield return R("20234", "小偷", "Thief", "泥棒", "도둑", "Voleur", "Dieb", "Вор", "小偷", "Ladrão");
        // Several languages share one spelling here, and the two Chinese texts and the Japanese
        // one are identical as well. Repeated text in a row is a real translation, so it should
        // not be removed as a duplicate: each position has to be filled for the later ones to line
        // up.
        yield return R("20235", "忍者", "Ninja", "忍者", "닌자", "Ninja", "Ninja", "Ниндзя", "忍者", "Ninja");
        yield return R("20236", "间谍", "Spy", "スパイ", "스파이", "Espion", "Spion", "Шпион", "間諜", "Espião");
        yield return R("20237", "默剧演员", "Mime", "パントマイム", "마임", "Mime", "Pantomime", "Мим", "默劇演員", "Mímico");
        // Last block, 20210 + 4 * 7 = 20238, made of figures with a stiff or dazed walk.
        yield return R("20238", "僵尸", "Zombie", "ゾンビ", "좀비", "Zombie", "Zombie", "Зомби", "殭屍", "Zumbi");
        yield return R("20239", "机器人", "Robot", "ロボット", "로봇", "Robot", "Roboter", "Робот", "機器人", "Robô");
        yield return R("20240", "梦游", "Sleepwalker", "夢遊病", "몽유병", "Somnambule", "Schlafwandler", "Лунатик", "夢遊",
            "Sonâmbulo");
        // This is the last of the 32 answers. The next key, 20242, already holds a prompt, so a
        // ninth act could not simply carry on the steps of four.
        yield return R("20241", "木乃伊", "Mummy", "ミイラ", "미라", "Momie", "Mumie", "Мумия", "木乃伊", "Múmia");

        // Charade prompts for the second and third rounds.
        yield return R("20242", "再来一次。这次可没那么简单了！", "Try again. This time it's not that easier!",
            "もう一回。今度はそんなに簡単じゃないよ！", "다시 해 봐. 이번엔 그렇게 쉽지 않을걸!",
            "Encore une fois. Cette fois, ce ne sera pas si facile !", "Noch mal. Diesmal ist es nicht so leicht!",
            "Ещё раз. На этот раз будет не так просто!", "再來一次。這次可沒那麼簡單了！", "De novo. Desta vez não vai ser tão fácil!");
        // The charade prompts are not one unbroken run of keys: 20201 to 20203 serve the first
        // round, the answers fill the middle, and 20242 to 20247 serve the later rounds. Code that
        // picks a prompt by counting up from 20201 would run into the reactions at 20204.
        yield return R("20243", "准备好猜下一个了吗？", "Ready for another one?", "次もいける？", "다음 문제 준비됐어?",
            "Prêt pour le suivant ?", "Bereit für die nächste Runde?", "Готов к следующему?", "準備好猜下一個了嗎？",
            "Pronto para a próxima?");
        yield return R("20244", "这个更难哦，看仔细了！", "This one is harder. Watch carefully!", "今度は難しいよ。よく見てて！",
            "이번엔 더 어려워. 잘 봐!", "Celui-là est plus dur. Regarde bien !", "Das hier ist schwerer. Pass gut auf!",
            "Это посложнее. Смотри внимательно!", "這個更難喔，看仔細了！", "Essa é mais difícil. Presta atenção!");
        // This row and the next announce the end of the game, so they are only true before the
        // final act. The earlier prompts, such as 20243, leave open how many acts are still to
        // come.
        yield return R("20245", "最后一个！看你能不能猜中。", "Last one! Let's see if you can get it.", "最後の問題！当てられるかな？",
            "마지막 문제! 맞힐 수 있나 보자.", "Le dernier ! Voyons si tu trouves.", "Die letzte! Mal sehen, ob du es schaffst.",
            "Последний! Посмотрим, угадаешь ли.", "最後一個！看你能不能猜中。", "A última! Vamos ver se você acerta.");
        yield return R("20246", "好啦，终极挑战来了！", "Okay, here's the final challenge!", "よし、最後のチャレンジだよ！",
            "좋아, 마지막 도전이야!", "Bon, voici le défi final !", "Okay, jetzt kommt die letzte Herausforderung!",
            "Итак, последнее испытание!", "好啦，終極挑戰來了！", "Beleza, aqui vai o desafio final!");
        yield return R("20247", "这个你肯定猜不到！", "Bet you can't guess this one!", "これは絶対わからないでしょ！",
            "이건 절대 못 맞힐걸!", "Je parie que tu ne devineras pas celui-là !", "Wetten, das errätst du nicht?",
            "Спорим, это ты не угадаешь!", "這個你肯定猜不到！", "Aposto que essa você não adivinha!");

        // Truth or dare: invitation, the choice and whom the bottle picked.
        yield return R("20301", "我们来玩真心话大冒险吧！", "Let's play Truth or Dare!", "「真実か挑戦か」で遊ぼうよ！",
            "우리 진실 혹은 도전 하자!", "On joue à Action ou Vérité !", "Lass uns Wahrheit oder Pflicht spielen!",
            "Давай сыграем в «Правду или действие»!", "我們來玩真心話大冒險吧！", "Vamos jogar Verdade ou Desafio!");
        // French names the dare first, "Action ou vérité", because that is how the game is called
        // there, while the two captions below keep truth first in each language. The order of
        // words in this question therefore says nothing about the order of the choices.
        yield return R("20302", "真心话还是大冒险？", "Truth or Dare?", "真実？それとも挑戦？", "진실 아니면 도전?",
            "Action ou vérité ?", "Wahrheit oder Pflicht?", "Правда или действие?", "真心話還是大冒險？", "Verdade ou desafio?");
        yield return R("20303", "真心话", "Truth", "真実", "진실", "Vérité", "Wahrheit", "Правда", "真心話", "Verdade");
        // "Action" is the French word for the dare in this game and not a leftover English text.
        yield return R("20304", "大冒险", "Dare", "挑戦", "도전", "Action", "Pflicht", "Действие", "大冒險", "Desafio");
        yield return R("20305", "瓶子指向你啦！", "The bottle points to you!", "ボトルが君を指したよ！", "병이 너를 가리켰어!",
            "La bouteille s'arrête sur toi !", "Die Flasche zeigt auf dich!", "Бутылка указала на тебя!", "瓶子指向你啦！",
            "A garrafa apontou para você!");
        // Counterpart of 20305: there the bottle has picked the player, here it has picked her, so
        // the two rows must not trade places.
        yield return R("20306", "啊，指到我了！", "Oh no, it's pointing at me!", "あっ、私だ！", "어머, 나잖아!",
            "Oh non, c'est moi !", "Oh nein, sie zeigt auf mich!", "Ой, она указала на меня!", "啊，指到我了！",
            "Ah não, apontou para mim!");

        // Truth questions and their answers.
        yield return R("20307", "你的初恋是谁？", "Who was your first crush?", "初恋の人は誰？", "첫사랑이 누구야?",
            "C'était qui, ton premier amour ?", "Wer war dein erster Schwarm?", "Кто был твоей первой любовью?", "你的初戀是誰？",
            "Quem foi sua primeira paixão?");
        // The answers below pair up with the questions by their wording. 20311 and 20312 suit
        // 20307, 20313 and 20314 suit this question, and 20315 and 20316 say how often and so suit
        // 20309. Rewording a question means reading its two answers again in each language.
        yield return R("20308", "你最喜欢我哪一点？", "What do you like most about me?", "私のどこが一番好き？", "내 어디가 제일 좋아?",
            "Qu'est-ce que tu préfères chez moi ?", "Was magst du am meisten an mir?", "Что тебе во мне нравится больше всего?",
            "你最喜歡我哪一點？", "O que você mais gosta em mim?");
        yield return R("20309", "你洗澡的时候会唱歌吗？", "Do you sing in the shower?", "お風呂で歌ったりする？", "샤워할 때 노래 불러?",
            "Tu chantes sous la douche ?", "Singst du unter der Dusche?", "Ты поёшь в душе?", "你洗澡的時候會唱歌嗎？",
            "Você canta no chuveiro?");
        // French "faite" is feminine because it agrees with "la chose", whereas Russian "делал" is
        // masculine because it refers to the player.
        yield return R("20310", "你做过最傻的事是什么？", "What's the silliest thing you've ever done?",
            "今までで一番おバカなことって何？", "지금까지 한 일 중에 제일 바보 같은 건 뭐야?",
            "Quelle est la chose la plus bête que tu aies faite ?", "Was war das Albernste, das du je gemacht hast?",
            "Какую самую глупую вещь ты делал?", "你做過最傻的事是什麼？", "Qual foi a coisa mais boba que você já fez?");
        yield return R("20311", "当然是你啦！", "You, of course!", "もちろん君だよ！", "당연히 너지!", "Toi, bien sûr !",
            "Du natürlich!", "Ты, конечно!", "當然是你啦！", "Você, é claro!");
        yield return R("20312", "这是秘密！", "It's a secret!", "ひみつ！", "비밀이야!", "C'est un secret !", "Das ist geheim!",
            "Это секрет!", "這是秘密！", "É segredo!");
        // A bare noun phrase that completes the question in 20308, as 20314 does too. That is why
        // these two have no closing mark, unlike the exclamations around them.
        yield return R("20313", "你的笑容", "Your smile", "君の笑顔", "너의 미소", "Ton sourire", "Dein Lächeln", "Твоя улыбка",
            "你的笑容", "Seu sorriso");
        yield return R("20314", "你做的饭", "Your cooking", "君の手料理", "네가 만든 요리", "Ta cuisine", "Dein Essen",
            "Твоя стряпня", "你做的飯", "Sua comida");
        yield return R("20315", "每天都唱！", "Every single day!", "毎日歌ってる！", "매일 불러!", "Tous les jours !", "Jeden Tag!",
            "Каждый день!", "每天都唱！", "Todo santo dia!");
        yield return R("20316", "从来没有，我保证！", "Never, I promise!", "一度もないよ、本当に！", "절대 안 불러, 진짜야!",
            "Jamais, promis !", "Nie, versprochen!", "Никогда, честно!", "從來沒有，我保證！", "Nunca, eu juro!");

        // Dares and the actions to pick.
        yield return R("20317", "跳一段你最拿手的小鸡舞！", "Do your best chicken dance!", "とびきりのニワトリダンスを踊って！",
            "최고의 닭 춤을 춰 봐!", "Fais ta plus belle danse des canards !", "Mach deinen besten Hühnertanz!",
            "Станцуй свой лучший танец цыплёнка!", "跳一段你最拿手的小雞舞！", "Faça sua melhor dança da galinha!");
        yield return R("20318", "把水桶戴在头上！", "Wear the bucket on your head!", "バケツを頭にかぶって！", "양동이를 머리에 써 봐!",
            "Mets le seau sur ta tête !", "Setz dir den Eimer auf den Kopf!", "Надень ведро на голову!", "把水桶戴在頭上！",
            "Coloque o balde na cabeça!");
        yield return R("20319", "背我转一圈！", "Give me a piggyback ride!", "おんぶして！", "나 업어 줘!", "Porte-moi sur ton dos !",
            "Nimm mich huckepack!", "Покатай меня на спине!", "背我轉一圈！", "Me leva de cavalinho!");
        yield return R("20320", "现在马上讲个笑话！", "Tell me a joke right now!", "今すぐギャグを言って！", "지금 당장 농담 하나 해 봐!",
            "Raconte-moi une blague, tout de suite !", "Erzähl mir sofort einen Witz!", "Расскажи анекдот прямо сейчас!",
            "現在馬上講個笑話！", "Conta uma piada agora mesmo!");
        // Short labels for the actions, where the rows above phrase the dares in full: this one
        // matches 20317 and the next matches 20318. In 20317 the French text speaks of ducks
        // because "danse des canards" is the usual French name of the chicken dance.
        yield return R("20321", "跳舞", "Dance", "踊る", "춤추기", "Danser", "Tanzen", "Танцевать", "跳舞", "Dançar");
        yield return R("20322", "戴水桶", "Wear the bucket", "バケツをかぶる", "양동이 쓰기", "Mettre le seau", "Eimer aufsetzen",
            "Надеть ведро", "戴水桶", "Usar o balde");
        yield return R("20323", "唱首歌", "Sing a song", "歌を歌う", "노래 부르기", "Chanter une chanson", "Ein Lied singen",
            "Спеть песню", "唱首歌", "Cantar uma música");

        // Her replies.
        yield return R("20324", "哈哈哈，你太逗了！", "Hahaha, you're so funny!", "あはは、面白すぎ！", "하하하, 너 진짜 웃기다!",
            "Hahaha, t'es trop drôle !", "Hahaha, du bist so lustig!", "Ха-ха-ха, ты такой смешной!", "哈哈哈，你太逗了！",
            "Hahaha, você é muito engraçado!");
        yield return R("20325", "哇，好甜呀！", "Aww, that's so sweet!", "わあ、うれしい！", "어머, 너무 달달하다!",
            "Ooh, c'est trop mignon !", "Ach, ist das süß!", "Ой, как мило!", "哇，好甜喔！", "Own, que fofo!");
        // She is the speaker, so Russian uses the feminine "знала". In 20328 she talks about the
        // player and the verb turns masculine, "справился".
        yield return R("20326", "我就知道！", "I knew it!", "やっぱりね！", "그럴 줄 알았어!", "Je le savais !", "Ich wusste es!",
            "Я так и знала!", "我就知道！", "Eu sabia!");
        yield return R("20327", "嗯……我才不信呢。", "Hmm... I don't believe you.", "うーん……信じられないな。", "흠... 못 믿겠는데.",
            "Hmm... Je ne te crois pas.", "Hmm ... Das glaube ich dir nicht.", "Хм... Не верю.", "嗯……我才不信呢。",
            "Hmm... Não acredito em você.");
        yield return R("20328", "你做到了！真棒！", "You did it! Well done!", "やったね！すごい！", "해냈구나! 잘했어!",
            "Tu l'as fait ! Bravo !", "Du hast es geschafft! Super!", "Ты справился! Молодец!", "你做到了！真棒！",
            "Você conseguiu! Muito bem!");
        yield return R("20329", "太好玩了！下次再一起玩吧。", "That was fun! Let's play again sometime.", "楽しかった！また今度遊ぼうね。",
            "재밌었다! 다음에 또 하자.", "C'était drôle ! On rejoue une autre fois.",
            "Das hat Spaß gemacht! Lass uns bald wieder spielen.", "Было весело! Давай как-нибудь ещё сыграем.",
            "太好玩了！下次再一起玩吧。", "Foi divertido! Vamos jogar de novo outro dia.");

        // Three yes/no caption pairs.
        yield return R("20330", "是", "Yes", "はい", "응", "Oui", "Ja", "Да", "是", "Sim");
        // In each pair the agreeing caption has the even key and the refusal has the key after it,
        // so 20334 + 1 = 20335. Keep both halves together when adding a pair, or a refusal ends up
        // beside the wrong yes.
        yield return R("20331", "不是", "No", "いいえ", "아니", "Non", "Nein", "Нет", "不是", "Não");
        yield return R("20332", "当然！", "Of course!", "もちろん！", "당연하지!", "Bien sûr !", "Na klar!", "Конечно!", "當然！",
            "Claro!");
        yield return R("20333", "才不要！", "No way!", "絶対イヤ！", "절대 안 돼!", "Pas question !", "Auf keinen Fall!",
            "Ни за что!", "才不要！", "De jeito nenhum!");
        // The third pair accepts or declines a task and does not answer a question, so it reads
        // well after a dare but oddly after something like 20309.
        yield return R("20334", "我来！", "I'll do it!", "やる！", "할게!", "Je le fais !", "Ich mach's!", "Сделаю!", "我來！",
            "Eu topo!");
        yield return R("20335", "我不干", "I'll pass", "パス", "패스할래", "Je passe", "Ich passe", "Пас", "我不幹", "Eu passo");

        // Shake the bottle.
        yield return R("20401", "我们来玩摇瓶子吧！", "Let's play shake the bottle!", "ボトル振りゲームをしよう！",
            "병 흔들기 게임 하자!", "Jouons à secouer la bouteille !", "Lass uns Flaschenschütteln spielen!",
            "Давай поиграем в «Потряси бутылку»!", "我們來玩搖瓶子吧！", "Vamos brincar de sacudir a garrafa!");
        // The wording depends on who holds the bottle. This row passes it to the player, and 20403
        // to 20405 urge the player on; with 20406 the turn goes back to her and 20407 describes
        // what she feels in her own hands.
        yield return R("20402", "现在轮到你摇了", "Now it's your your turn to shake", "次は君が振る番だよ", "이제 네가 흔들 차례야",
            "À ton tour de secouer", "Jetzt bist du mit Schütteln dran", "Теперь твоя очередь трясти", "現在輪到你搖了",
            "Agora é sua vez de sacudir");
        yield return R("20403", "用力摇！", "Shake it!", "振って振って！", "흔들어!", "Secoue-la !", "Schüttel sie!", "Тряси!",
            "用力搖！", "Sacode!");
        yield return R("20404", "我要看它在你手里爆开", "I want to see it explode on you", "君の手で爆発するところが見たいな",
            "네 손에서 터지는 걸 보고 싶어", "Je veux la voir t'exploser dessus", "Ich will sehen, wie sie bei dir explodiert",
            "Хочу увидеть, как она взорвётся у тебя в руках", "我要看它在你手裡爆開", "Quero ver ela explodir em você");
        yield return R("20405", "快点快点！", "Speed it up!", "もっと速く！", "더 빨리!", "Plus vite !", "Schneller!", "Быстрее!",
            "快點快點！", "Mais rápido!");
        yield return R("20406", "轮到我了", "My turn", "私の番", "내 차례", "À moi", "Ich bin dran", "Моя очередь", "輪到我了",
            "Minha vez");
        yield return R("20407", "感觉它快要爆了", "It feels like it is about to explode", "今にも爆発しそう", "곧 터질 것 같아",
            "On dirait qu'elle va exploser", "Die fühlt sich an, als würde sie gleich explodieren", "Кажется, она вот-вот взорвётся",
            "感覺它快要爆了", "Parece que vai explodir");
        // Each language uses its own idiom for someone soaked through: a drowned rat in English, a
        // drenched poodle in German, a wet hen in Russian, soup in French. The texts are not
        // literal translations of each other, so compare them by sense.
        yield return R("20408", "哈哈哈，你像只落汤鸡", "Hahaha, you look like a drowned rat", "あはは、ぬれねずみみたい！",
            "하하하, 너 완전 물에 빠진 생쥐 같아", "Hahaha, t'es trempé comme une soupe",
            "Hahaha, du siehst aus wie ein begossener Pudel", "Ха-ха-ха, ты как мокрая курица", "哈哈哈，你像隻落湯雞",
            "Hahaha, você parece um pinto molhado");
        yield return R("20409", "好恶心！", "yuck!", "うえっ！", "으악!", "Beurk !", "Igitt!", "Фу!", "好噁心！", "Eca!");
        yield return R("20410", "好丢人啊！", "I'm so embarrassed!", "恥ずかしい！", "너무 창피해!", "J'ai trop honte !",
            "Wie peinlich!", "Как стыдно!", "好丟臉啊！", "Que vergonha!");

        // Bored pastime: start, delight, disappointment.
        yield return R("20501", "好无聊啊。", "I'm so bored.", "退屈だなあ。", "너무 심심해.", "Je m'ennuie tellement.",
            "Mir ist so langweilig.", "Мне так скучно.", "好無聊啊。", "Que tédio.");
        // 20501 and this row open the scene, 20503 to 20505 are the happy outcomes and 20506 to
        // 20508 the unhappy ones.
        yield return R("20502", "我来试试看", "I'll give it a shot", "やってみようかな", "한번 해 볼게", "Je vais essayer",
            "Ich probier's mal", "Попробую", "我來試試看", "Vou tentar");
        // She talks about herself, so Portuguese has the feminine "ótima". The same holds for
        // "была" in 20507 and for "nulle" and "péssima" in 20508.
        yield return R("20503", "感觉好极了", "I feel great", "最高の気分", "기분 최고야", "Je me sens super bien",
            "Ich fühl mich super", "Я чувствую себя отлично", "感覺好極了", "Estou me sentindo ótima");
        yield return R("20504", "真是太好玩了", "I really enjoyed that", "すごく楽しかった", "정말 재밌었어", "J'ai vraiment adoré",
            "Das hat richtig Spaß gemacht", "Мне очень понравилось", "真是太好玩了", "Eu adorei isso");
        yield return R("20505", "哇！这个真有意思", "Wow! This is interesting", "わあ！これ面白い", "우와! 이거 재밌다",
            "Waouh ! C'est intéressant", "Wow! Das ist spannend", "Ого! Как интересно", "哇！這個真有意思",
            "Uau! Isso é interessante");
        yield return R("20506", "这也太无聊了", "This is boring", "つまんない", "이거 재미없어", "C'est nul", "Das ist langweilig",
            "Это скучно", "這也太無聊了", "Isso é chato");
        yield return R("20507", "不要啊！就差一点点！", "Oh no! I was so close!", "ああっ！あと少しだったのに！",
            "안 돼! 거의 다 됐었는데!", "Oh non ! J'y étais presque !", "Oh nein! Ich war so nah dran!",
            "О нет! Я была так близко!", "不要啊！就差一點點！", "Ah não! Eu estava tão perto!");
        yield return R("20508", "唉！心情糟透了", "Ugh! I feel awful", "うう…最悪な気分", "으… 기분 최악이야", "Pff ! Je me sens nulle",
            "Ach! Ich fühl mich mies", "Эх! Мне так плохо", "唉！心情糟透了", "Argh! Estou me sentindo péssima");

        // Taking turns: whose turn, laughing at the other, losing.
        yield return R("20601", "快来和我一起玩这个游戏", "Come try this game with me", "一緒にこのゲームやってみようよ",
            "나랑 이 게임 해 보자", "Viens essayer ce jeu avec moi", "Komm, probier dieses Spiel mit mir aus",
            "Давай попробуем эту игру вместе", "快來和我一起玩這個遊戲", "Vem jogar esse jogo comigo");
        yield return R("20602", "轮到你了！选一张纸吧。", "Your turn! Pick a paper.", "君の番だよ！紙を一枚選んで。",
            "네 차례야! 종이 하나 골라.", "À toi ! Choisis un papier.", "Du bist dran! Such dir ein Papier aus.",
            "Твоя очередь! Выбирай листок.", "輪到你了！選一張紙吧。", "Sua vez! Escolha um papel.");
        // Choosing a paper is done by slapping it. 20602 only says "pick", but this row and the
        // Chinese text of 20604 name the slap, so the three lines describe one and the same move.
        yield return R("20603", "轮到我了！拍哪一张好呢？", "My turn! Which one should I slap?", "私の番！どれを叩こうかな？",
            "내 차례! 어느 걸 칠까?", "À moi ! Lequel je frappe ?", "Ich bin dran! Auf welches hau ich?",
            "Моя очередь! По какому бы хлопнуть?", "輪到我了！拍哪一張好呢？", "Minha vez! Em qual eu bato?");
        // This row and the next laugh at the player's bad luck, and 20606 and 20607 complain about
        // her own. Russian shows the difference in its verbs: "нашёл" for him, "проиграла" for
        // her.
        yield return R("20604", "哈哈哈！看看你拍到了什么！", "Hahaha! Look what you found!", "あはは！何が出てきたか見てごらん！",
            "하하하! 뭐가 나왔는지 봐!", "Hahaha ! Regarde ce que tu as trouvé !", "Hahaha! Schau mal, was du gefunden hast!",
            "Ха-ха-ха! Смотри, что ты нашёл!", "哈哈哈！看看你拍到了什麼！", "Hahaha! Olha só o que você achou!");
        yield return R("20605", "哈哈哈，你真该看看你的表情！", "Hahaha, you should see your face!", "あはは、その顔、鏡で見せてあげたい！",
            "하하하, 네 표정 좀 봐!", "Hahaha, si tu voyais ta tête !", "Hahaha, du solltest dein Gesicht sehen!",
            "Ха-ха-ха, видел бы ты своё лицо!", "哈哈哈，你真該看看你的表情！", "Hahaha, você tinha que ver a sua cara!");
        yield return R("20606", "不会吧！我输了！", "Oh no! I lost!", "うそ！負けちゃった！", "말도 안 돼! 내가 졌어!",
            "Oh non ! J'ai perdu !", "Oh nein! Ich hab verloren!", "О нет! Я проиграла!", "不會吧！我輸了！", "Ah não! Eu perdi!");
        yield return R("20607", "呕！为什么偏偏是我？", "Yuck! Why did it have to be me?", "うえっ！なんで私なの？",
            "우웩! 왜 하필 나야?", "Beurk ! Pourquoi moi ?", "Igitt! Warum ausgerechnet ich?", "Фу! Ну почему именно я?",
            "嘔！為什麼偏偏是我？", "Eca! Por que logo eu?");

        // Juice making: the opening lines.
        yield return R("20701", "准备好了吗？我们开始吧！", "Are you ready? Let's get started!", "準備はいい？さあ、始めよう！",
            "준비됐어? 시작하자!", "Tu es prêt ? C'est parti !", "Bist du bereit? Los geht's!", "Готов? Начинаем!",
            "準備好了嗎？我們開始吧！", "Está pronto? Vamos começar!");
        // English invites both to make the drink, while the other languages let her make it for
        // the player, as in "Je vais te préparer une boisson".
        yield return R("20702", "来吧！我给你调一杯饮料。", "Come on! Let's make a drink for you.", "さあ！君のためにドリンクを作るよ。",
            "자! 너를 위해 음료를 만들어 줄게.", "Allez ! Je vais te préparer une boisson.", "Komm! Ich mach dir einen Drink.",
            "Давай! Я приготовлю тебе напиток.", "來吧！我幫你調一杯飲料。", "Vamos lá! Vou fazer uma bebida para você.");
    }
}
