namespace Game.strings;

public sealed partial class StringsCfg
{
    // Each date is 18 lines: her opener, his two answers, her reply to each, and so on down the dialogue graph.
    // Keys 01/04/05/08/09/12/13/14/17/18 are hers; 02-03, 06-07, 10-11 and 15-16 are his good and bad answers.
    internal static IEnumerable<StringsCfg> DateRows()
    {
        // Cinema: a comedy.
        yield return R("11001", "这部电影太搞笑了。", "This movie is so funny.",
            "この映画、すごく面白いね。", "이 영화 정말 웃기다.",
            "Ce film est trop drôle.", "Dieser Film ist so lustig.",
            "Этот фильм такой смешной.", "這部電影太搞笑了。", "Esse filme é muito engraçado.");
        // The texts go in by position: zh, en, jp, kr, fr, de, ru, cht, br, the order that the
        // calendar rows spell out by name. Swapping two strings still compiles and shows a player
        // the wrong language.
        yield return R("11002", "那个角色太棒了，笑死我了", "That character is great, he is hilarious",
            "あのキャラ最高、笑いが止まらない", "저 캐릭터 최고야, 완전 웃겨",
            "Ce personnage est génial, il est hilarant", "Die Figur ist super, er ist zum Brüllen",
            "Этот герой классный, он уморительный", "那個角色太棒了，笑死我了", "Esse personagem é ótimo, ele é hilário");
        // Leads to her question 11005 instead of 11004, so it has to sound like a dismissal of the
        // film she has just laughed at.
        yield return R("11003", "这笑话真冷", "That was a bad joke",
            "今のはつまらないギャグだな", "방금 그 농담은 별로였어",
            "C'était une blague nulle", "Das war ein schlechter Witz",
            "Это была плохая шутка", "這笑話真冷", "Essa piada foi ruim");
        // Does two jobs: it agrees with his praise of the character and asks about popcorn.
        // Without the question the answers 11006 and 11007 would refer to nothing.
        yield return R("11004", "对吧？他一出场我就想笑！要吃爆米花吗？", "Right? He makes me laugh so hard! Want some popcorn?",
            "でしょ？彼が出るだけで笑っちゃう！ポップコーン食べる？", "그치? 나오기만 해도 웃겨! 팝콘 먹을래?",
            "Hein ? Il me fait trop rire ! Tu veux du pop-corn ?", "Oder? Er bringt mich so zum Lachen! Willst du Popcorn?",
            "Правда? Я с него так смеюсь! Хочешь попкорна?", "對吧？他一出場我就想笑！要吃爆米花嗎？", "Né? Ele me faz rir muito! Quer pipoca?");
        // Replies to 11003. The Russian выбрала is feminine because she speaks of herself, and her
        // having picked the film is what 11011 turns against her.
        yield return R("11005", "嗯？你不喜欢吗？这可是我特意挑的电影……", "Hmm, you don't like it? I picked this movie for us...",
            "え、気に入らない？二人のために選んだのに…", "응? 별로야? 우리 보려고 내가 고른 영화인데…",
            "Hein, tu n'aimes pas ? J'ai choisi ce film pour nous...", "Hm, gefällt er dir nicht? Ich hab ihn extra für uns ausgesucht...",
            "Хм, тебе не нравится? Я же выбрала этот фильм для нас...", "嗯？你不喜歡嗎？這可是我特地挑的電影……", "Hmm, você não gostou? Eu escolhi esse filme pra nós...");
        yield return R("11006", "好呀！我们一起吃", "Sure! Let's share it",
            "うん！一緒に食べよう", "좋아! 같이 먹자",
            "Oui ! On partage", "Klar! Lass uns teilen",
            "Давай! Поделим на двоих", "好呀！我們一起吃", "Claro! Vamos dividir");
        // The complaint is about noise because 11009 answers it with a promise to eat quietly. A
        // different insult here would need a different 11009.
        yield return R("11007", "不要，你吃东西太吵了", "No thanks, you chew too loudly",
            "いらない、君の食べる音うるさいし", "됐어, 너 너무 시끄럽게 먹어",
            "Non merci, tu mâches trop fort", "Nein danke, du kaust zu laut",
            "Нет, ты слишком громко жуёшь", "不要，你吃東西太吵了", "Não, você mastiga alto demais");
        // The sweet ones are the popcorn of 11004, which is not named again: Portuguese "a doce"
        // agrees with pipoca and Russian "сладкий" with попкорн.
        yield return R("11008", "给你，甜的最好吃！", "Here, the sweet ones are the best!",
            "はい、甘いのが一番おいしいよ！", "자, 달콤한 게 제일 맛있어!",
            "Tiens, les sucrés sont les meilleurs !", "Hier, die süßen sind die besten!",
            "Держи, сладкий самый вкусный!", "給你，甜的最好吃！", "Toma, a doce é a melhor!");
        // Replies to 11007. She is hurt but stays, so the closing scene from 11014 can still
        // follow. Portuguese quietinha is feminine, for herself.
        yield return R("11009", "哇……行吧，我小声点吃。", "Wow... fine, I'll eat quietly.",
            "ひどい…じゃあ静かに食べるよ。", "헐… 알았어, 조용히 먹을게.",
            "Sympa... d'accord, je mangerai en silence.", "Wow... na gut, ich esse leise.",
            "Ого... ладно, буду есть тихо.", "哇……好吧，我小聲點吃。", "Nossa... tá bom, vou comer quietinha.");
        // His way back after the bad start 11003: the apology answers her hurt question 11005, and
        // 11012 accepts it.
        yield return R("11010", "对不起！和你在一起我很开心", "Sorry! I'm having fun with you",
            "ごめん！君といると楽しいよ", "미안! 너랑 있어서 즐거워",
            "Pardon ! Je m'amuse bien avec toi", "Sorry! Mit dir hab ich Spaß",
            "Прости! Мне с тобой весело", "對不起！和你在一起我很開心", "Desculpa! Tô me divertindo com você");
        // Answers her remark in 11005 that she picked the film. The Japanese uses the rougher 俺,
        // where a kind line such as 11102 has 僕.
        yield return R("11011", "下次我来挑电影", "Next time I pick the movie",
            "次は俺が映画を選ぶよ", "다음엔 내가 영화 고를게",
            "La prochaine fois, je choisis le film", "Nächstes Mal suche ich den Film aus",
            "В следующий раз фильм выбираю я", "下次我來挑電影", "Da próxima vez eu escolho o filme");
        // She forgives and turns back to the screen. The film is still running at this point,
        // which lets 11014 announce its end later.
        yield return R("11012", "哼，好吧。快看，最精彩的部分要来了！", "Aww, okay. Watch, the best part is coming!",
            "もう、いいよ。見て、一番いいシーンが来るよ！", "치, 알았어. 봐봐, 제일 재밌는 장면 나온다!",
            "Bon, d'accord. Regarde, le meilleur moment arrive !", "Na gut. Schau, jetzt kommt die beste Stelle!",
            "Ну ладно. Смотри, сейчас самое интересное!", "哼，好吧。快看，最精彩的部分要來了！", "Tá bom. Olha, a melhor parte tá chegando!");
        // Reached by two bad answers, 11003 and then 11011. She walks out here, so the closing
        // scene 11014-11018 would make no sense after it.
        yield return R("11013", "那你自己去看你的电影吧，我走了！", "Then go watch your own movie. I'm leaving!",
            "じゃあ一人で好きな映画見れば。帰る！", "그럼 너 혼자 네 영화 봐. 나 갈래!",
            "Alors va voir ton film tout seul. Je m'en vais !", "Dann schau doch deinen eigenen Film. Ich gehe!",
            "Тогда смотри свой фильм сам. Я ухожу!", "那你自己去看你的電影吧，我走了！", "Então vai ver o seu filme sozinho. Tô indo embora!");
        // Opens the closing scene. It mentions no earlier answer and therefore reads well after
        // 11008, 11009 and 11012 alike.
        yield return R("11014", "电影结束啦！接下来我们做什么？", "The movie's over! What should we do now?",
            "映画終わっちゃった！これからどうする？", "영화 끝났다! 이제 뭐 할까?",
            "Le film est fini ! On fait quoi maintenant ?", "Der Film ist aus! Was machen wir jetzt?",
            "Фильм закончился! Что будем делать дальше?", "電影結束啦！接下來我們做什麼？", "O filme acabou! O que vamos fazer agora?");
        // The good answer to 11014: it offers her his company, which is what her 11017 calls
        // sweet.
        yield return R("11015", "我送你回家吧", "Let me walk you home",
            "家まで送るよ", "집까지 데려다줄게",
            "Je te raccompagne chez toi", "Ich bring dich nach Hause",
            "Давай я провожу тебя домой", "我送你回家吧", "Deixa eu te levar pra casa");
        // The bad answer to 11014: she asked what the two should do, and he makes plans for
        // himself alone.
        yield return R("11016", "我要回家打游戏了", "I'm going home to play games",
            "帰ってゲームするわ", "난 집에 가서 게임할래",
            "Je rentre jouer aux jeux vidéo", "Ich geh heim und zocke",
            "Я домой, играть в игры", "我要回家打遊戲了", "Vou pra casa jogar videogame");
        // The good end of the evening. Russian милый is masculine because she is speaking to him.
        yield return R("11017", "你真贴心。今天太完美了！", "You're so sweet. Today was perfect!",
            "優しいね。今日は最高の一日だった！", "너 정말 다정하다. 오늘 완벽했어!",
            "Tu es adorable. C'était parfait aujourd'hui !", "Du bist so süß. Heute war perfekt!",
            "Ты такой милый. Сегодня был идеальный день!", "你真貼心。今天太完美了！", "Você é um amor. Hoje foi perfeito!");
        // The bad end after 11016, milder than 11013: a cool goodbye, with no quarrel and no
        // storming out.
        yield return R("11018", "哦……好吧，那改天见。", "Oh... okay. See you around then.",
            "そっか…じゃあ、またね。", "아… 그래. 그럼 다음에 봐.",
            "Ah... d'accord. À plus, alors.", "Oh... okay. Man sieht sich.",
            "А... ладно. Тогда увидимся.", "哦……好吧，那改天見。", "Ah... tá. A gente se vê, então.");

        // Cinema: a horror movie.
        yield return R("11101", "啊！这部恐怖片太吓人了！", "Eek! This horror movie is so scary!",
            "きゃっ！このホラー映画、怖すぎる！", "꺄악! 이 공포 영화 너무 무서워!",
            "Aïe ! Ce film d'horreur fait trop peur !", "Iiih! Dieser Horrorfilm ist so gruselig!",
            "Ой! Этот фильм ужасов такой страшный!", "啊！這部恐怖片太嚇人了！", "Ai! Esse filme de terror dá muito medo!");
        // His promise to be near prepares 11104, where she asks for his hand.
        yield return R("11102", "别怕，有我在呢", "Don't worry, I'm right here",
            "大丈夫、僕がそばにいるよ", "걱정 마, 내가 옆에 있잖아",
            "T'inquiète, je suis là", "Keine Angst, ich bin ja da",
            "Не бойся, я рядом", "別怕，有我在呢", "Calma, eu tô aqui do seu lado");
        // He teases her, so French trouillarde and Portuguese medrosa are feminine. In 11705 the
        // roles are turned round and the same tease is masculine.
        yield return R("11103", "哈！你真是个胆小鬼", "Ha! You're such a scaredy-cat",
            "はは！怖がりだなあ", "하! 완전 겁쟁이네",
            "Ha ! Quelle trouillarde", "Ha! Du bist so ein Angsthase",
            "Ха! Ну ты и трусишка", "哈！你真是個膽小鬼", "Rá! Que medrosa");
        // Thanks him for 11102 and brings in the hand that 11106 and 11107 both speak of.
        // Portuguese Obrigada marks a woman speaking.
        yield return R("11104", "谢谢你……我能牵着你的手吗？", "Thanks... Can I hold your hand?",
            "ありがとう…手、つないでもいい？", "고마워… 손 잡아도 돼?",
            "Merci... Je peux te tenir la main ?", "Danke... Darf ich deine Hand halten?",
            "Спасибо... Можно взять тебя за руку?", "謝謝你……我能牽著你的手嗎？", "Obrigada... Posso segurar sua mão?");
        // Her protest after 11103. It leaves out the hand, because that question belongs to the
        // other branch, through 11104.
        yield return R("11105", "你好坏！人家真的很害怕嘛！", "That's mean! I'm really scared, you know!",
            "ひどい！本当に怖いんだから！", "너무해! 나 진짜 무섭단 말이야!",
            "T'es méchant ! J'ai vraiment peur, tu sais !", "Wie gemein! Ich hab echt Angst!",
            "Это жестоко! Мне правда страшно!", "你好壞！人家真的很害怕嘛！", "Que maldade! Eu tô com medo de verdade!");
        // French "serre-la" points back to "la main" in 11104, so replacing the noun there means
        // changing the pronoun here.
        yield return R("11106", "当然，抓紧我", "Of course, hold on tight",
            "もちろん、しっかり握って", "당연하지, 꼭 잡아",
            "Bien sûr, serre-la fort", "Klar, halt dich gut fest",
            "Конечно, держись крепче", "當然，抓緊我", "Claro, segura firme");
        // A bad answer to a tender question: he does speak of her hands, but to complain. Her
        // 11109 then reaches for the popcorn instead.
        yield return R("11107", "你的手全是汗", "Your hands are all sweaty",
            "君の手、汗でベタベタだよ", "너 손에 땀 엄청 났어",
            "T'as les mains toutes moites", "Deine Hände sind total verschwitzt",
            "У тебя руки все потные", "你的手全是汗", "Sua mão tá toda suada");
        // Closes the friendly branch by praising the hand from 11106. Japanese and Korean say that
        // she is no longer scared, where English says she feels safe.
        yield return R("11108", "你的手好暖。我现在不怕了。", "Your hand is so warm. I feel safe now.",
            "手、あったかい。もう怖くないよ。", "네 손 따뜻하다. 이제 안 무서워.",
            "Ta main est si chaude. Je me sens en sécurité.", "Deine Hand ist so warm. Jetzt fühl ich mich sicher.",
            "Твоя рука такая тёплая. Теперь мне не страшно.", "你的手好暖。我現在不怕了。", "Sua mão é tão quentinha. Agora me sinto segura.");
        // The popcorn takes the place of the hand he complained about in 11107. She sulks but
        // stays, so 11114 can follow.
        yield return R("11109", "哼！算了，我抱着爆米花好了。", "Ugh! Fine, I'll hold my popcorn instead.",
            "もう！じゃあポップコーンを抱えてる。", "흥! 됐어, 팝콘이나 안고 있을래.",
            "Pff ! D'accord, je tiendrai mon pop-corn.", "Pff! Dann halt ich eben mein Popcorn.",
            "Фу! Ладно, буду держаться за попкорн.", "哼！算了，我抱著爆米花好了。", "Aff! Tá, vou segurar minha pipoca então.");
        // Makes good the teasing of 11103 by offering the protection that 11102 would have given
        // at the start.
        yield return R("11110", "对不起，靠过来，我保护你", "Sorry. Come closer, I've got you",
            "ごめん。こっちおいで、守るから", "미안. 가까이 와, 내가 지켜줄게",
            "Pardon. Viens là, je te protège", "Sorry. Komm her, ich pass auf dich auf",
            "Прости. Иди ко мне, я тебя защищу", "對不起，靠過來，我保護你", "Desculpa. Chega mais, eu te protejo");
        // Scolds her for the fear she has just admitted in 11105, the second bad answer in a row,
        // and so leads to her exit in 11113.
        yield return R("11111", "不就是部电影嘛，成熟点", "It's just a movie, grow up",
            "ただの映画だろ、大人になれよ", "그냥 영화잖아, 철 좀 들어",
            "C'est qu'un film, grandis un peu", "Ist doch nur ein Film, werd erwachsen",
            "Это просто кино, повзрослей", "不就是部電影嘛，成熟點", "É só um filme, cresce");
        // Forgives on a condition. Not letting go presumes that he is holding her, which the "come
        // closer" of 11110 has prepared.
        yield return R("11112", "好吧……那你不许放开我。", "Okay... but don't let go of me.",
            "うん…でも離さないでね。", "응… 대신 나 놓지 마.",
            "D'accord... mais ne me lâche pas.", "Okay... aber lass mich nicht los.",
            "Ладно... только не отпускай меня.", "好吧……那你不准放開我。", "Tá bom... mas não me solta.");
        // Cold means unfeeling here. The German and Russian words can also mean temperature, while
        // the Chinese 冷漠 has just the figurative sense. She leaves, which ends the evening.
        yield return R("11113", "你太冷漠了，我要回家了！", "You're so cold. I'm going home!",
            "冷たすぎる。もう帰る！", "너 진짜 차갑다. 나 집에 갈래!",
            "T'es trop froid. Je rentre !", "Du bist so kalt. Ich geh nach Hause!",
            "Ты такой холодный. Я домой!", "你太冷漠了，我要回家了！", "Você é muito frio. Vou pra casa!");
        // Starts the closing scene after the film. Her shaking gives the two answers their matter:
        // 11115 comforts her, 11116 scares her again.
        yield return R("11114", "呼，终于结束了！我还在发抖呢……", "Phew, it's over! I'm still shaking...",
            "ふう、終わった！まだ震えてる…", "휴, 끝났다! 아직도 떨려…",
            "Ouf, c'est fini ! Je tremble encore...", "Puh, vorbei! Ich zittere immer noch...",
            "Фух, закончился! Я всё ещё дрожу...", "呼，終於結束了！我還在發抖呢……", "Ufa, acabou! Ainda tô tremendo...");
        // A cocoa is an invitation, and 11117 accepts it with "Yes please"; a plain statement here
        // would not fit that reply.
        yield return R("11115", "我们去喝杯热可可吧", "Let's get a hot cocoa together",
            "一緒にホットココア飲みに行こう", "같이 핫초코 마시러 가자",
            "Allons boire un chocolat chaud", "Lass uns einen heißen Kakao trinken",
            "Пойдём выпьем горячего какао", "我們去喝杯熱可可吧", "Vamos tomar um chocolate quente");
        // He frightens her on purpose. French eue and Russian попалась are feminine, since she is
        // the one caught.
        yield return R("11116", "哇！哈哈，吓到你了吧！", "Boo! Ha ha, got you!",
            "わっ！ははっ、驚いた？", "왁! 하하, 놀랐지!",
            "Bouh ! Ha ha, je t'ai eue !", "Buh! Haha, reingefallen!",
            "Бу! Ха-ха, попалась!", "哇！哈哈，嚇到你了吧！", "Buu! Rá rá, te peguei!");
        // Accepts the invitation of 11115 without naming the drink, so the cocoa can change
        // without touching this text.
        yield return R("11117", "好呀！你总是知道我需要什么。", "Yes please! You always know what I need.",
            "うん！私のことよくわかってるね。", "좋아! 넌 항상 내 마음을 잘 알아.",
            "Oh oui ! Tu sais toujours ce qu'il me faut.", "Oh ja! Du weißt immer, was ich brauche.",
            "Да, давай! Ты всегда знаешь, что мне нужно.", "好呀！你總是知道我需要什麼。", "Sim, por favor! Você sempre sabe do que eu preciso.");
        // Starts with a scream because 11116 has just startled her, and then turns to anger. The
        // Korean says outright that she is leaving.
        yield return R("11118", "啊！一点都不好笑！我受够了！", "Aaah! That's not funny! I'm done!",
            "きゃあ！全然面白くない！もういい！", "꺄악! 하나도 안 웃겨! 나 간다!",
            "Aaah ! C'est pas drôle ! J'en ai marre !", "Aaah! Das ist nicht lustig! Mir reicht's!",
            "А-а-а! Это не смешно! С меня хватит!", "啊！一點都不好笑！我受夠了！", "Aaah! Isso não tem graça! Cansei!");

        // Cinema: a love story.
        yield return R("11201", "这个爱情故事好感人……我快哭了。", "This love story is so touching... I might cry.",
            "このラブストーリー、感動的…泣いちゃいそう。", "이 사랑 이야기 너무 감동적이야… 눈물 날 것 같아.",
            "Cette histoire d'amour est si touchante... Je vais pleurer.", "Diese Liebesgeschichte ist so rührend... Gleich muss ich weinen.",
            "Эта история любви такая трогательная... Я сейчас заплачу.", "這個愛情故事好感人……我快哭了。", "Essa história de amor é tão linda... Acho que vou chorar.");
        // Fits the tears she announces in 11201. The two Chinese texts differ in the word itself,
        // 纸巾 and 面紙, not just in the script.
        yield return R("11202", "给，用我的纸巾", "Here, take my tissue",
            "はい、ティッシュ使って", "자, 내 휴지 써",
            "Tiens, prends mon mouchoir", "Hier, nimm mein Taschentuch",
            "Вот, возьми мой платок", "給，用我的面紙", "Toma, pega meu lencinho");
        // The word for bored comes back as her question in 11205, for example langweilig in German
        // and entediado in Portuguese; change the two rows together.
        yield return R("11203", "太肉麻了，好无聊", "It's so cheesy, I'm bored",
            "ベタすぎて退屈だよ", "너무 오글거려, 지루해",
            "C'est trop cucul, je m'ennuie", "Total kitschig, mir ist langweilig",
            "Так слащаво, мне скучно", "太肉麻了，好無聊", "É muito meloso, tô entediado");
        // The thanks is for the tissue of 11202. The question then moves from the film to him, and
        // 11206 and 11207 answer it with a promise and a refusal.
        yield return R("11204", "谢谢……你会为我做那么浪漫的事吗？", "Thank you... Would you ever do something that romantic?",
            "ありがとう…あんなロマンチックなこと、してくれる？", "고마워… 너도 저렇게 로맨틱한 거 해줄 수 있어?",
            "Merci... Tu ferais un truc aussi romantique pour moi ?", "Danke... Würdest du so was Romantisches für mich tun?",
            "Спасибо... А ты сделал бы ради меня что-то такое романтичное?", "謝謝……你會為我做那麼浪漫的事嗎？", "Obrigada... Você faria algo tão romântico assim?");
        // Opens by echoing his complaint from 11203. The Russian хотела is feminine, as she speaks
        // of her own wish.
        yield return R("11205", "无聊？可我好想和你一起看这部电影……", "Bored? But I really wanted to watch this with you...",
            "退屈？一緒に見たかったのに…", "지루하다고? 너랑 꼭 같이 보고 싶었는데…",
            "Tu t'ennuies ? Moi qui voulais tant le voir avec toi...", "Langweilig? Ich wollte ihn so gern mit dir sehen...",
            "Скучно? А я так хотела посмотреть его с тобой...", "無聊？可我好想和你一起看這部電影……", "Entediado? Mas eu queria tanto ver esse com você...");
        // "For you?" takes up her question in 11204, so the line works as an answer and not as an
        // opener.
        yield return R("11206", "为了你？什么都愿意", "For you? Anything",
            "君のためなら何でもするよ", "널 위해서라면 뭐든지",
            "Pour toi ? Tout ce que tu veux", "Für dich? Alles",
            "Ради тебя? Что угодно", "為了你？什麼都願意", "Por você? Qualquer coisa");
        // The thing that happens just in films is the romantic gesture asked for in 11204, not the
        // love story itself.
        yield return R("11207", "算了吧，那只是电影", "Nah, that's only in movies",
            "いや、あれは映画の中だけだよ", "에이, 그건 영화에서나 그렇지",
            "Bof, ça n'arrive que dans les films", "Nee, so was gibt's nur im Film",
            "Не, такое бывает только в кино", "算了吧，那只是電影", "Que nada, isso só existe em filme");
        // Closes the friendly branch. Portuguese vermelha is feminine, and the Russian uses an
        // idiom for making someone blush, not a literal translation.
        yield return R("11208", "嘻嘻，你真会让人脸红。", "Hee hee, you know how to make me blush.",
            "ふふ、照れちゃうじゃない。", "히히, 너 때문에 얼굴 빨개졌잖아.",
            "Hi hi, tu sais me faire rougir.", "Hihi, du bringst mich echt zum Erröten.",
            "Хи-хи, ты умеешь вогнать меня в краску.", "嘻嘻，你真會讓人臉紅。", "Hihi, você sabe me deixar vermelha.");
        // Replies to 11207. The Japanese quotes the する she had hoped to hear, which takes up the
        // してくれる of her question 11204.
        yield return R("11209", "哼，你就不能假装一下吗！", "Hmph. You could at least pretend!",
            "むっ。ウソでも「する」って言ってよ！", "흥. 거짓말이라도 해주지!",
            "Hmpf. Tu pourrais au moins faire semblant !", "Hmpf. Du könntest wenigstens so tun!",
            "Хм. Мог бы хотя бы притвориться!", "哼，你就不能假裝一下嗎！", "Hunf. Podia pelo menos fingir!");
        // Turns his word cheesy from 11203 into praise. The joke needs an adjective that suits
        // both a film and a person, such as sweet or süß.
        yield return R("11210", "你说得对，很甜，就像你一样", "You're right, it's sweet. Like you",
            "そうだね、素敵だよ。君みたいに", "맞아, 달달하네. 너처럼",
            "T'as raison, c'est mignon. Comme toi", "Stimmt, es ist süß. Wie du",
            "Ты права, это мило. Как ты", "你說得對，很甜，就像你一樣", "Você tem razão, é fofo. Que nem você");
        yield return R("11211", "演完了再叫醒我", "Wake me up when it's over",
            "終わったら起こして", "끝나면 깨워줘",
            "Réveille-moi quand c'est fini", "Weck mich, wenn's vorbei ist",
            "Разбуди, когда закончится", "演完了再叫醒我", "Me acorda quando acabar");
        // The opening scolds in play and the second half forgives, so the tone must stay warm for
        // the closing scene to follow.
        yield return R("11212", "讨厌！好啦，原谅你了。", "Oh, stop it! Okay, you're forgiven.",
            "もう！いいよ、許してあげる。", "몰라! 알았어, 용서해 줄게.",
            "Arrête ! Bon, je te pardonne.", "Ach, hör auf! Na gut, dir sei verziehen.",
            "Ой, перестань! Ладно, прощаю.", "討厭！好啦，原諒你了。", "Ah, para! Tá bom, tá perdoado.");
        // Throws the sleep of 11211 back at him and says goodbye, so this branch stops before the
        // wedding of 11214.
        yield return R("11213", "那你自己在这儿睡吧，拜拜！", "Fine, sleep here alone then. Bye!",
            "じゃあ一人でここで寝てれば。バイバイ！", "그럼 혼자 여기서 자. 안녕!",
            "Très bien, dors ici tout seul. Salut !", "Gut, dann schlaf hier allein. Tschüss!",
            "Ладно, спи тут один. Пока!", "那你自己在這兒睡吧，拜拜！", "Tá, então dorme aqui sozinho. Tchau!");
        // Tells how the film ends and asks about happy endings. Both answers speak of endings, so
        // the question has to keep that word.
        yield return R("11214", "他们最后结婚了！你喜欢圆满的结局吗？", "They got married in the end! Do you like happy endings?",
            "最後に結婚したね！ハッピーエンドは好き？", "결국 결혼했어! 너 해피엔딩 좋아해?",
            "Ils se marient à la fin ! Tu aimes les fins heureuses ?", "Am Ende heiraten sie! Magst du Happy Ends?",
            "В конце они поженились! Ты любишь счастливые концы?", "他們最後結婚了！你喜歡圓滿的結局嗎？", "No final eles se casaram! Você gosta de finais felizes?");
        // "Ours" stands for our ending, so its form follows the noun in 11214: French la nôtre for
        // la fin, German unseres for Happy End.
        yield return R("11215", "希望我们的结局也是圆满的", "I hope ours is a happy one too",
            "僕たちもハッピーエンドがいいな", "우리도 해피엔딩이면 좋겠어",
            "J'espère que la nôtre le sera aussi", "Ich hoffe, unseres wird auch eins",
            "Надеюсь, у нас тоже будет счастливый", "希望我們的結局也是圓滿的", "Espero que o nosso também seja");
        // Waves away the question of 11214 and changes the subject to food, which is what 11218
        // holds against him.
        yield return R("11216", "结局都很无聊，去吃饭吧", "Endings are boring. Let's eat",
            "結末とかどうでもいい。飯行こう", "결말은 지루해. 밥 먹으러 가자",
            "Les fins, c'est nul. On va manger", "Enden sind langweilig. Lass uns essen",
            "Концовки скучные. Пошли поедим", "結局都很無聊，去吃飯吧", "Finais são chatos. Vamos comer");
        // "Me too" answers the hope of 11215, and what it will be is again their own ending. A new
        // wording there has to leave both references intact.
        yield return R("11217", "我也是……我想一定会的。", "Me too... I think it will be.",
            "私も…きっとそうなるよ。", "나도… 분명 그렇게 될 거야.",
            "Moi aussi... Je crois que ce sera le cas.", "Ich auch... Ich glaube, das wird es.",
            "Я тоже... Думаю, так и будет.", "我也是……我想一定會的。", "Eu também... Acho que vai ser.");
        // The bad end after 11216. She is cross about the food but does not say that she is
        // leaving.
        yield return R("11218", "你就知道吃！哼！", "You only think about food! Hmph!",
            "食べることばっかり！もう！", "넌 먹을 생각밖에 없지! 흥!",
            "Tu ne penses qu'à manger ! Hmpf !", "Du denkst nur ans Essen! Hmpf!",
            "Ты только о еде и думаешь! Хм!", "你就知道吃！哼！", "Você só pensa em comida! Hunf!");

        // Cinema: an action movie.
        yield return R("11301", "哇，看那些爆炸！我超爱动作片！", "Wow, look at those explosions! I love action movies!",
            "わあ、すごい爆発！アクション映画大好き！", "와, 저 폭발 좀 봐! 나 액션 영화 너무 좋아!",
            "Waouh, regarde ces explosions ! J'adore les films d'action !", "Wow, schau dir die Explosionen an! Ich liebe Actionfilme!",
            "Ух ты, какие взрывы! Обожаю боевики!", "哇，看那些爆炸！我超愛動作片！", "Uau, olha essas explosões! Eu amo filme de ação!");
        // Shares her delight and mentions the hero; 11304 takes up that word for its question
        // about superpowers.
        yield return R("11302", "我也是！这个英雄太酷了", "Me too! This hero is so cool",
            "僕も！このヒーローかっこいい", "나도! 이 히어로 진짜 멋있다",
            "Moi aussi ! Ce héros est trop cool", "Ich auch! Der Held ist so cool",
            "Я тоже! Этот герой такой крутой", "我也是！這個英雄太酷了", "Eu também! Esse herói é muito legal");
        // The phrase "for kids" returns as her question in 11305, also in French, German and
        // Russian, so the rows belong together.
        yield return R("11303", "动作片是给小孩看的", "Action movies are for kids",
            "アクション映画なんて子供向けだろ", "액션 영화는 애들이나 보는 거야",
            "Les films d'action, c'est pour les gamins", "Actionfilme sind was für Kinder",
            "Боевики — это для детей", "動作片是給小孩看的", "Filme de ação é coisa de criança");
        // Asks for a superpower, and both answers name one. The Russian был and хотел are
        // masculine, as she is speaking to him.
        yield return R("11304", "如果你是超级英雄，你想要什么超能力？", "If you were a superhero, what power would you want?",
            "もしヒーローになれたら、どんな力がほしい？", "네가 슈퍼히어로라면 어떤 능력을 갖고 싶어?",
            "Si tu étais un super-héros, tu voudrais quel pouvoir ?", "Wenn du ein Superheld wärst, welche Kraft hättest du gern?",
            "Если бы ты был супергероем, какую силу ты бы хотел?", "如果你是超級英雄，你想要什麼超能力？", "Se você fosse um super-herói, que poder ia querer?");
        // She takes the remark about films as one about herself. It is a yes-or-no question: 11310
        // says no and 11311 says yes.
        yield return R("11305", "给小孩看的？你是说我幼稚吗？", "For kids? Are you saying I'm childish?",
            "子供向け？私が子供っぽいってこと？", "애들이나 본다고? 내가 유치하다는 거야?",
            "Pour les gamins ? Tu veux dire que je suis puérile ?", "Für Kinder? Willst du sagen, ich bin kindisch?",
            "Для детей? Ты хочешь сказать, что я как ребёнок?", "給小孩看的？你是說我幼稚嗎？", "Coisa de criança? Tá dizendo que eu sou infantil?");
        // Answers with a bare noun phrase that leans on the question. The Russian Силу is in the
        // accusative because хотел in 11304 governs it.
        yield return R("11306", "让你一直开心的超能力", "The power to make you smile",
            "君を笑顔にする力かな", "널 웃게 만드는 능력",
            "Le pouvoir de te faire sourire", "Die Kraft, dich zum Lächeln zu bringen",
            "Силу заставлять тебя улыбаться", "讓你一直開心的超能力", "O poder de te fazer sorrir");
        // Names a real power and so answers 11304, but adds the insult about boring dates that
        // 11309 repeats.
        yield return R("11307", "飞行，好逃离无聊的约会", "Flying, to escape boring dates",
            "飛ぶ力。退屈なデートから逃げたい", "날기. 지루한 데이트에서 도망치게",
            "Voler, pour fuir les rencards ennuyeux", "Fliegen, um langweilige Dates zu fliehen",
            "Летать, чтобы сбегать со скучных свиданий", "飛行，好逃離無聊的約會", "Voar, pra fugir de encontros chatos");
        // She already counts him as a superhero because making her smile was the power he wished
        // for in 11306.
        yield return R("11308", "哇！那你已经有超能力啦。", "Aww! Then you already have superpowers.",
            "わあ！じゃあもう超能力持ってるね。", "어머! 그럼 넌 이미 초능력이 있네.",
            "Oh ! Alors tu as déjà des super-pouvoirs.", "Ach! Dann hast du schon Superkräfte.",
            "Ой! Тогда у тебя уже есть суперсила.", "哇！那你已經有超能力啦。", "Own! Então você já tem superpoderes.");
        // Echoes the boring dates of 11307. The Russian keeps even the genitive of his phrase, so
        // the echo breaks if that sentence is rebuilt.
        yield return R("11309", "无聊的约会？喂，我还在这儿呢！", "Boring dates? Hey, I'm right here!",
            "退屈なデート？ちょっと、私ここにいるんだけど！", "지루한 데이트? 야, 나 바로 옆에 있거든!",
            "Des rencards ennuyeux ? Hé, je suis juste là !", "Langweilige Dates? Hallo, ich sitz direkt neben dir!",
            "Скучных свиданий? Эй, я вообще-то здесь!", "無聊的約會？喂，我還在這裡呢！", "Encontros chatos? Ei, eu tô bem aqui!");
        // The "No!" denies that she is childish, the question of 11305. French mignonne, Russian
        // милая and Portuguese fofa are feminine for her.
        yield return R("11310", "不是！你激动的样子很可爱", "No! You look cute when excited",
            "違うよ！はしゃぐ君がかわいいんだ", "아니! 신난 네 모습이 귀여워",
            "Non ! T'es mignonne quand tu t'emballes", "Nein! Du bist süß, wenn du dich freust",
            "Нет! Ты милая, когда радуешься", "不是！你激動的樣子很可愛", "Não! Você fica fofa empolgada");
        // Says yes to the question in 11305 whether she is childish, softened but still an insult,
        // and leads to 11313.
        yield return R("11311", "嗯……是有一点", "Well... a little bit, yes",
            "まあ…ちょっとね", "음… 좀 그렇지",
            "Ben... un peu, oui", "Na ja... ein bisschen schon",
            "Ну... немножко, да", "嗯……是有一點", "Bom... um pouquinho, sim");
        // Places the last fight ahead of them, so the film is still running here and 11314 can
        // then tell how it ended.
        yield return R("11312", "嘻嘻，好吧。那陪我看最后的大决战！", "Hehe, okay. Then watch the big fight with me!",
            "えへへ、じゃあ最後の決戦、一緒に見よ！", "헤헤, 알았어. 그럼 마지막 결투 같이 보자!",
            "Hi hi, d'accord. Alors regarde le grand combat avec moi !", "Hehe, okay. Dann schau mit mir den großen Kampf!",
            "Хи-хи, ладно. Тогда смотри со мной финальную битву!", "嘻嘻，好吧。那陪我看最後的大決戰！", "Hehe, tá bom. Então vê a grande luta comigo!");
        // Grown-up is her answer to being called childish in 11305 and 11311. The goodbye ends the
        // date before its closing scene.
        yield return R("11313", "那你去找个成熟的人吧。再见！", "Then find someone more grown-up. Bye!",
            "じゃあ大人な人と行けば。バイバイ！", "그럼 어른스러운 사람 찾아가. 잘 있어!",
            "Alors trouve-toi quelqu'un de plus mature. Salut !", "Dann such dir jemand Erwachseneren. Tschüss!",
            "Тогда найди кого-нибудь взрослее. Пока!", "那你去找個成熟的人吧。再見！", "Então arruma alguém mais adulto. Tchau!");
        // Opens the closing scene with the hero's victory and asks whether he would save her,
        // which makes him the hero in 11317 and 11318.
        yield return R("11314", "英雄拯救了世界！你也会来救我吗？", "The hero saved the world! Would you save me too?",
            "ヒーローが世界を救った！私のことも助けてくれる？", "히어로가 세상을 구했어! 너도 날 구해줄 거야?",
            "Le héros a sauvé le monde ! Tu me sauverais, moi aussi ?", "Der Held hat die Welt gerettet! Würdest du mich auch retten?",
            "Герой спас мир! А ты бы спас меня?", "英雄拯救了世界！你也會來救我嗎？", "O herói salvou o mundo! Você me salvaria também?");
        // The promise varies by language: English, Japanese, Korean and German speak of fighting
        // for her, while the Chinese says that he fears nothing.
        yield return R("11315", "一定会，为了你我什么都不怕", "Always. I'd fight anyone for you",
            "いつでも。君のためなら誰とでも戦う", "언제나. 널 위해선 누구와도 싸울 거야",
            "Toujours. Je me battrais pour toi", "Immer. Für dich kämpfe ich gegen jeden",
            "Всегда. За тебя я сражусь с кем угодно", "一定會，為了你我什麼都不怕", "Sempre. Eu lutaria contra qualquer um");
        // He bargains instead of answering the question of 11314, and 11318 treats that as a
        // refusal.
        yield return R("11316", "看情况，你请我吃饭吗？", "Depends. Are you buying dinner?",
            "場合による。晩ごはんおごってくれる？", "상황 봐서. 저녁 사줄 거야?",
            "Ça dépend. Tu m'offres le dîner ?", "Kommt drauf an. Zahlst du das Essen?",
            "Смотря как. Ужином угостишь?", "看情況，你請我吃飯嗎？", "Depende. Você paga o jantar?");
        // Passes the title of the film's hero on to him after the promise of 11315.
        yield return R("11317", "我的英雄！快过来。", "My hero! Come here, you.",
            "私のヒーロー！こっち来て。", "나의 히어로! 이리 와.",
            "Mon héros ! Viens là, toi.", "Mein Held! Komm her.",
            "Мой герой! Иди сюда.", "我的英雄！快過來。", "Meu herói! Vem cá.");
        // Means the opposite of what it says: the praise must be recognisable as irony in each
        // language, as in German "Toller Held".
        yield return R("11318", "呵，你这英雄当得可真好……", "Wow. Some hero you are...",
            "はあ。とんだヒーローね…", "와. 참 대단한 히어로다…",
            "Eh ben. Quel héros...", "Wow. Toller Held bist du...",
            "Ну надо же. Тоже мне герой...", "呵，你這英雄當得可真好……", "Nossa. Que herói, hein...");

        // Cinema: a cartoon.
        yield return R("11401", "这部动画片好可爱！快看那只小兔子！", "This cartoon is so cute! Look at the little bunny!",
            "このアニメかわいい！見て、小さいウサギ！", "이 만화 영화 너무 귀여워! 저 아기 토끼 좀 봐!",
            "Ce dessin animé est trop mignon ! Regarde le petit lapin !", "Der Zeichentrickfilm ist so süß! Schau, das kleine Häschen!",
            "Какой милый мультик! Посмотри на маленького зайчика!", "這部動畫片好可愛！快看那隻小兔子！", "Esse desenho é muito fofo! Olha o coelhinho!");
        // "It" is the bunny of 11401. Traditional Chinese writes 牠, a pronoun for animals, where
        // the simplified text has 它.
        yield return R("11402", "它长得和你一模一样", "It looks just like you",
            "君にそっくりだね", "너랑 똑같이 생겼다",
            "Il te ressemble trop", "Es sieht genau aus wie du",
            "Он прямо как ты", "牠長得和你一模一樣", "Ele é a sua cara");
        // Her 11405 throws the word seriously back at him, so the two rows need the same
        // expression, as with "Im Ernst" or "Sérieux".
        yield return R("11403", "动画片？你认真的吗？", "Cartoons? Seriously?",
            "アニメ？マジで？", "만화 영화? 진심이야?",
            "Un dessin animé ? Sérieux ?", "Zeichentrick? Im Ernst?",
            "Мультики? Серьёзно?", "動畫片？你認真的嗎？", "Desenho animado? Sério?");
        // The "really?" reacts to being compared with the bunny in 11402, and the question asks
        // for a character, which 11406 and 11407 supply.
        yield return R("11404", "嘻嘻，真的吗？你最喜欢哪个角色？", "Hehe, really? Which character do you like best?",
            "えへへ、ほんと？どのキャラが一番好き？", "헤헤, 진짜? 넌 어떤 캐릭터가 제일 좋아?",
            "Hi hi, c'est vrai ? Tu préfères quel personnage ?", "Hehe, echt? Welche Figur magst du am liebsten?",
            "Хи-хи, правда? А какой герой тебе больше нравится?", "嘻嘻，真的嗎？你最喜歡哪個角色？", "Hehe, sério? Qual personagem você mais gosta?");
        // Ends by asking whether he has a problem with it. The "No!" of 11410 and the "Yeah" of
        // 11411 answer exactly that, so it must stay a yes-or-no question.
        yield return R("11405", "当然是认真的！我就喜欢动画片，有意见吗？", "Yes, seriously! I love cartoons. Got a problem?",
            "マジだよ！アニメ大好きなの。文句ある？", "그래, 진심이야! 나 만화 영화 좋아해. 불만 있어?",
            "Oui, sérieux ! J'adore les dessins animés. Un problème ?", "Ja, im Ernst! Ich liebe Zeichentrick. Problem damit?",
            "Да, серьёзно! Я обожаю мультики. Есть возражения?", "當然是認真的！我就喜歡動畫片，有意見嗎？", "Sério, sim! Eu amo desenho. Algum problema?");
        // Picks a heroine, and 11408 speaks of her as she. Another choice here would change that
        // pronoun.
        yield return R("11406", "那个勇敢的小公主", "The brave little princess",
            "あの勇敢な小さなお姫様", "그 용감한 꼬마 공주",
            "La petite princesse courageuse", "Die mutige kleine Prinzessin",
            "Смелую маленькую принцессу", "那個勇敢的小公主", "A princesinha corajosa");
        // A proper answer to 11404 but an odd choice, which 11409 repeats before calling him
        // strange.
        yield return R("11407", "反派，他做事最干脆", "The villain. He gets things done",
            "悪役。仕事が早いから", "악당. 일 처리가 확실하잖아",
            "Le méchant. Lui, il est efficace", "Der Bösewicht. Der zieht's durch",
            "Злодея. Он хоть что-то делает", "反派，他做事最乾脆", "O vilão. Ele resolve as coisas");
        // "She" is the princess of 11406. The comparison with herself turns his choice into a
        // compliment, so the trait has to be a good one.
        yield return R("11408", "我也是！她从不放弃，跟我一样。", "Me too! She never gives up, just like me.",
            "私も！絶対にあきらめないの、私みたいに。", "나도! 절대 포기 안 하잖아, 나처럼.",
            "Moi aussi ! Elle n'abandonne jamais, comme moi.", "Ich auch! Sie gibt nie auf, genau wie ich.",
            "Мне тоже! Она никогда не сдаётся, как и я.", "我也是！她從不放棄，跟我一樣。", "Eu também! Ela nunca desiste, igual a mim.");
        // A mild rebuke after 11407: she wonders about him but does not leave, so the song of
        // 11414 can still follow.
        yield return R("11409", "反派？你有点奇怪哦……", "The villain? You're a bit strange...",
            "悪役？ちょっと変わってるね…", "악당? 너 좀 이상하다…",
            "Le méchant ? T'es un peu bizarre...", "Der Bösewicht? Du bist etwas seltsam...",
            "Злодея? Ты какой-то странный...", "反派？你有點奇怪哦……", "O vilão? Você é meio estranho...");
        // "No!" means that he has no problem with cartoons, the question of 11405, and takes back
        // the doubt of 11403.
        yield return R("11410", "没有！其实还挺好笑的", "No! It's actually pretty funny",
            "ないよ！実はけっこう面白い", "아니! 사실 꽤 재밌어",
            "Non ! En fait, c'est plutôt drôle", "Nein! Eigentlich ist er ziemlich lustig",
            "Нет! Вообще-то он довольно смешной", "沒有！其實還挺好笑的", "Não! Até que é bem engraçado");
        // Admits that he does have a problem, as asked in 11405. The word embarrassing is what
        // 11413 reacts to.
        yield return R("11411", "有，有点丢人", "Yeah, it's a bit embarrassing",
            "うん、ちょっと恥ずかしい", "응, 좀 창피해",
            "Ouais, c'est un peu la honte", "Ja, das ist etwas peinlich",
            "Да, это как-то стыдно", "有，有點丟臉", "É, dá um pouco de vergonha");
        yield return R("11412", "看吧？我就说嘛！继续看。", "See? I told you! Keep watching.",
            "でしょ？言ったじゃん！続き見よ。", "거봐? 내가 뭐랬어! 계속 보자.",
            "Tu vois ? Je te l'avais dit ! Continue de regarder.", "Siehst du? Hab ich doch gesagt! Schau weiter.",
            "Видишь? Я же говорила! Смотри дальше.", "看吧？我就說嘛！繼續看。", "Viu? Eu falei! Continua assistindo.");
        // He called the cartoon embarrassing in 11411; she takes it as being about herself, and
        // sends him away, which ends the date.
        yield return R("11413", "跟我在一起很丢人？那你走吧！", "Embarrassed to be with me? Then go!",
            "私といるのが恥ずかしい？じゃあ帰って！", "나랑 있는 게 창피해? 그럼 가!",
            "T'as honte d'être avec moi ? Alors va-t'en !", "Ist es dir peinlich, mit mir hier zu sein? Dann geh!",
            "Тебе стыдно быть со мной? Тогда уходи!", "跟我在一起很丟臉？那你走吧！", "Tem vergonha de estar comigo? Então vai embora!");
        // Starts the closing scene with the song at the end of the film. It asks him to sing,
        // which 11415 does and 11416 declines.
        yield return R("11414", "片尾曲好甜！你会唱吗？", "The song at the end was so sweet! Can you sing it?",
            "エンディングの歌、かわいかった！歌える？", "엔딩 노래 너무 좋다! 너 부를 수 있어?",
            "La chanson de la fin était trop mignonne ! Tu sais la chanter ?", "Das Lied am Ende war so süß! Kannst du es singen?",
            "Песня в конце такая милая! Споёшь её?", "片尾曲好甜！你會唱嗎？", "A música do final é tão fofa! Você sabe cantar?");
        // He sings instead of saying yes, so the syllables are spelled as each language sings
        // them: ラララ, 랄랄라, Ля-ля-ля.
        yield return R("11415", "啦啦啦……只唱给你听！", "La la la... only for you!",
            "ラララ…君だけのために！", "랄랄라… 너만을 위해서!",
            "La la la... rien que pour toi !", "La la la... nur für dich!",
            "Ля-ля-ля... только для тебя!", "啦啦啦……只唱給你聽！", "Lá lá lá... só pra você!");
        // Turns down the request of 11414 and calls singing silly, which also hits her, as she
        // liked the song.
        yield return R("11416", "才不要，唱歌好傻", "No way, singing is silly",
            "無理、歌とかダサい", "싫어, 노래는 유치해",
            "Pas question, chanter c'est ridicule", "Niemals, Singen ist albern",
            "Ни за что, петь — это глупо", "才不要，唱歌好傻", "Nem pensar, cantar é bobeira");
        // She laughs at the singing of 11415 and joins in, so the evening ends with the two doing
        // something together.
        yield return R("11417", "哈哈，好可爱！我们一起唱吧！", "Ha ha, so cute! Let's sing together!",
            "あはは、かわいい！一緒に歌おう！", "하하, 귀여워! 같이 부르자!",
            "Ha ha, trop mignon ! Chantons ensemble !", "Haha, so süß! Lass uns zusammen singen!",
            "Ха-ха, как мило! Давай споём вместе!", "哈哈，好可愛！我們一起唱吧！", "Rá rá, que fofo! Vamos cantar juntos!");
        // The bad end after 11416. The English and Chinese reproach of being no fun comes back in
        // the invitation row 12008.
        yield return R("11418", "你今天真扫兴……", "You're no fun today...",
            "今日はノリが悪いね…", "너 오늘 진짜 재미없다…",
            "T'es pas marrant aujourd'hui...", "Du bist heute echt kein Spaß...",
            "С тобой сегодня совсем не весело...", "你今天真掃興……", "Você tá muito sem graça hoje...");

        // Restaurant: ordering dinner.
        yield return R("11501", "这家餐厅好高级！你打算点什么？", "This restaurant is so fancy! What will you order?",
            "このレストラン、すごくおしゃれ！何にする？", "이 레스토랑 정말 고급스럽다! 뭐 주문할 거야?",
            "Ce restaurant est trop chic ! Tu vas prendre quoi ?", "Das Restaurant ist so schick! Was bestellst du?",
            "Какой шикарный ресторан! Что ты закажешь?", "這家餐廳好高級！你打算點什麼？", "Esse restaurante é muito chique! O que você vai pedir?");
        // Leaves the choice to her, and that is why 11504 can settle on the pasta without asking
        // him again.
        yield return R("11502", "听你的，你推荐什么我吃什么", "Whatever you recommend",
            "君のおすすめにするよ", "네가 추천하는 걸로 할게",
            "Ce que tu me conseilles", "Was du mir empfiehlst",
            "То, что ты посоветуешь", "聽你的，你推薦什麼我吃什麼", "O que você recomendar");
        // 11505 repeats "the cheapest". Portuguese says "A coisa mais barata" here and "A mais
        // barata" there, so the gender rests on coisa.
        yield return R("11503", "菜单上最便宜的那个", "The cheapest thing on the menu",
            "メニューで一番安いやつ", "메뉴에서 제일 싼 거",
            "Le truc le moins cher de la carte", "Das Billigste auf der Karte",
            "Самое дешёвое в меню", "菜單上最便宜的那個", "A coisa mais barata do cardápio");
        // Settles the order and then asks about her dress. Both answers are about the dress, so
        // the pasta can be changed freely but the question cannot.
        yield return R("11504", "那我们试试意面吧！你喜欢我今晚的裙子吗？", "Then let's try the pasta! Do you like my dress tonight?",
            "じゃあパスタにしよう！今夜のワンピース、どう？", "그럼 파스타 먹어보자! 오늘 내 원피스 어때?",
            "Alors on prend les pâtes ! Tu aimes ma robe ce soir ?", "Dann nehmen wir die Pasta! Gefällt dir mein Kleid heute?",
            "Тогда возьмём пасту! Тебе нравится моё платье?", "那我們試試義大利麵吧！你喜歡我今晚的裙子嗎？", "Então vamos de massa! Gostou do meu vestido hoje?");
        // Takes the cheap dish of 11503 as a measure of her own worth. The later answers 11510 and
        // 11511 react to the matter of money.
        yield return R("11505", "最便宜的？你觉得我不值得吗？", "The cheapest? Don't you think I'm worth more?",
            "一番安いの？私ってその程度なの？", "제일 싼 거? 내가 그 정도밖에 안 돼?",
            "Le moins cher ? Je ne vaux pas mieux que ça ?", "Das Billigste? Bin ich dir nicht mehr wert?",
            "Самое дешёвое? Я что, большего не стою?", "最便宜的？你覺得我不值得嗎？", "A mais barata? Eu não valho mais que isso?");
        // Asked about the dress, he praises her instead. The Russian неотразима is a feminine form
        // for that reason.
        yield return R("11506", "你美极了", "You look stunning",
            "すごくきれいだよ", "정말 눈부셔",
            "Tu es magnifique", "Du siehst umwerfend aus",
            "Ты просто неотразима", "你美極了", "Você está deslumbrante");
        // Lukewarm on purpose: 11509 quotes the words back at him, so they should be short enough
        // to repeat.
        yield return R("11507", "还行吧", "It's okay, I guess",
            "まあ、普通かな", "그냥 괜찮네",
            "Ça va, je suppose", "Ganz okay, schätze ich",
            "Ну, нормально вроде", "還行吧", "Tá ok, eu acho");
        // "It" is the dress of 11504, and the pronouns follow its gender: the French participle
        // choisie for robe, German es for Kleid.
        yield return R("11508", "谢谢！这是专门为你穿的哦。", "Thank you! I picked it just for you.",
            "ありがとう！あなたのために選んだの。", "고마워! 너 보여주려고 고른 거야.",
            "Merci ! Je l'ai choisie rien que pour toi.", "Danke! Ich hab es nur für dich ausgesucht.",
            "Спасибо! Я выбрала его специально для тебя.", "謝謝！這是專門為你穿的哦。", "Obrigada! Escolhi só pra você.");
        // Quotes the verdict of 11507; the French even sets « ça va » in quotation marks. A new
        // wording there has to be copied here.
        yield return R("11509", "还行？我可是打扮了一个小时……", "Just okay? I spent an hour getting ready...",
            "普通？一時間もかけて準備したのに…", "그냥 괜찮아? 한 시간이나 준비했는데…",
            "Juste « ça va » ? J'ai mis une heure à me préparer...", "Nur okay? Ich hab mich eine Stunde fertig gemacht...",
            "Просто нормально? Я собиралась целый час...", "還行？我可是打扮了一個小時……", "Só ok? Eu levei uma hora me arrumando...");
        // Passes the stinginess of 11503 off as a joke and lets her order freely, which opens the
        // way for the steak in 11512.
        yield return R("11510", "开玩笑的！想吃什么随便点", "Kidding! Order anything you like",
            "冗談だよ！好きなもの頼んで", "농담이야! 먹고 싶은 거 다 시켜",
            "Je blague ! Commande ce que tu veux", "Spaß! Bestell, was du willst",
            "Шучу! Заказывай что хочешь", "開玩笑的！想吃什麼隨便點", "Brincadeira! Pede o que quiser");
        // Not a literal translation but a local saying: the Chinese money is not blown in by the
        // wind, the Japanese does not fall from the sky, the European does not grow on trees.
        yield return R("11511", "钱又不是大风刮来的", "Money doesn't grow on trees",
            "金は天から降ってこないんだよ", "돈이 땅에서 솟냐",
            "L'argent ne pousse pas sur les arbres", "Geld wächst nicht auf Bäumen",
            "Деньги на деревьях не растут", "錢又不是大風颳來的", "Dinheiro não nasce em árvore");
        // Takes him at his word from 11510 with a costly dish. It shows that she has forgiven him,
        // and the meal goes on.
        yield return R("11512", "嘻嘻，那我要吃牛排！", "Hehe, then I want the steak!",
            "えへへ、じゃあステーキがいい！", "헤헤, 그럼 나 스테이크!",
            "Hi hi, alors je prends le steak !", "Hehe, dann will ich das Steak!",
            "Хи-хи, тогда я хочу стейк!", "嘻嘻，那我要吃牛排！", "Hehe, então eu quero o bife!");
        // The name she calls him answers the stinginess of 11503 and 11511. She lets him eat
        // alone, so the scene at the table ends here.
        yield return R("11513", "那你自己吃吧，小气鬼！", "Then eat alone, Mr. Cheapskate!",
            "じゃあ一人で食べれば、ケチ！", "그럼 혼자 먹어, 이 짠돌아!",
            "Alors mange tout seul, radin !", "Dann iss doch allein, du Geizhals!",
            "Тогда ешь один, жадина!", "那你自己吃吧，小氣鬼！", "Então come sozinho, seu pão-duro!");
        // Opens the closing scene while they eat. It names no dish, so it fits after the pasta of
        // 11504 as well as after the steak of 11512.
        yield return R("11514", "嗯，这个好好吃！你要尝一口吗？", "Mmm, this is delicious! Want a bite?",
            "んー、これおいしい！一口食べる？", "음, 이거 진짜 맛있다! 한 입 먹어볼래?",
            "Mmm, c'est délicieux ! Tu veux goûter ?", "Mmm, das ist lecker! Willst du mal probieren?",
            "Ммм, как вкусно! Хочешь попробовать?", "嗯，這個好好吃！你要嚐一口嗎？", "Hum, que delícia! Quer um pedaço?");
        // Goes beyond a yes to the bite offered in 11514 and asks her to feed him, which 11517
        // then does.
        yield return R("11515", "好呀，你喂我", "Yes please, feed me",
            "うん、食べさせて", "응, 먹여줘",
            "Oui, donne-moi la becquée", "Ja, füttere mich",
            "Да, покорми меня", "好呀，你餵我", "Quero, me dá na boca");
        // Refuses the bite offered in 11514. Her 11518 draws the conclusion and keeps the whole
        // meal for herself.
        yield return R("11516", "不要，我不吃别人的东西", "No, I don't share food",
            "いい、人の食べ物はいらない", "아니, 남이 먹던 건 안 먹어",
            "Non, je ne partage pas la nourriture", "Nein, ich teile kein Essen",
            "Нет, я не ем из чужой тарелки", "不要，我不吃別人的東西", "Não, eu não divido comida");
        // She feeds him, as 11515 asked. English and Portuguese need escaped quotes inside the C#
        // string, while the French, German and Russian quotation marks do not.
        yield return R("11517", "来，啊——这是最棒的晚餐！", "Here you go, say \"ahh\"! Best dinner ever!",
            "はい、あーん！最高のディナーだね！", "자, 아~ 해! 최고의 저녁이야!",
            "Tiens, fais « ahh » ! Le meilleur dîner de ma vie !", "Hier, mach „Aah“! Das beste Abendessen überhaupt!",
            "Вот, скажи «а-а»! Лучший ужин на свете!", "來，啊——這是最棒的晚餐！", "Toma, faz \"ahh\"! Melhor jantar da vida!");
        // She eats alone after the refusal of 11516: French toute seule, Russian сама and
        // Portuguese sozinha are feminine.
        yield return R("11518", "好吧，我自己全吃了。哼！", "Fine, I'll eat it all myself. Hmph!",
            "いいよ、全部一人で食べるから。ふん！", "알았어, 나 혼자 다 먹을 거야. 흥!",
            "Très bien, je mange tout toute seule. Hmpf !", "Gut, dann ess ich alles allein. Hmpf!",
            "Ладно, съем всё сама. Хм!", "好吧，我自己全吃了。哼！", "Tá, vou comer tudo sozinha. Hunf!");

        // Restaurant: candlelight and dessert.
        yield return R("11601", "烛光晚餐……好浪漫呀！", "A candlelight dinner... This is so romantic!",
            "キャンドルディナー…すごくロマンチック！", "촛불 저녁 식사… 너무 로맨틱해!",
            "Un dîner aux chandelles... C'est si romantique !", "Ein Essen bei Kerzenlicht... Wie romantisch!",
            "Ужин при свечах... Как романтично!", "燭光晚餐……好浪漫呀！", "Um jantar à luz de velas... Que romântico!");
        // Answers her delight in 11601 and claims the candlelight as something done for her, which
        // 11604 repays with a kind word.
        yield return R("11602", "最好的都要给你", "Only the best for you",
            "君には最高のものを", "너한텐 최고만 줄 거야",
            "Rien que le meilleur pour toi", "Für dich nur das Beste",
            "Для тебя — только лучшее", "最好的都要給你", "Só o melhor pra você");
        // Brings in the darkness that runs through this branch: 11605 repeats it, 11610 explains
        // it away and 11611 makes it worse.
        yield return R("11603", "蜡烛太暗了", "The candles make it too dark",
            "ロウソクじゃ暗すぎるよ", "촛불이라 너무 어두워",
            "Avec ces bougies, on n'y voit rien", "Bei den Kerzen ist es zu dunkel",
            "Со свечами слишком темно", "蠟燭太暗了", "Com essas velas fica escuro demais");
        // Leaves the candles and turns to her cooking, since 11606 and 11607 both judge that and
        // not the dinner in front of them.
        yield return R("11604", "你真好。你知道吗，我也会做饭哦？", "You're so sweet. Did you know I can cook too?",
            "優しいね。私も料理できるって知ってた？", "너 정말 다정하다. 나도 요리할 줄 아는 거 알아?",
            "T'es adorable. Tu savais que je sais cuisiner aussi ?", "Du bist so lieb. Wusstest du, dass ich auch kochen kann?",
            "Ты такой милый. А ты знал, что я тоже умею готовить?", "你真好。你知道嗎，我也會做飯哦？", "Você é um amor. Sabia que eu também sei cozinhar?");
        // Repeats "too dark" from 11603 as a question. It asks nothing else, so his answers 11610
        // and 11611 speak of the light.
        yield return R("11605", "太暗了？你好破坏气氛……", "Too dark? You're ruining the mood...",
            "暗すぎ？雰囲気台無しじゃない…", "너무 어둡다고? 분위기 다 깨잖아…",
            "Trop sombre ? Tu gâches l'ambiance...", "Zu dunkel? Du machst die Stimmung kaputt...",
            "Слишком темно? Ты портишь всю атмосферу...", "太暗了？你好破壞氣氛……", "Escuro demais? Você tá estragando o clima...");
        // What he wants to taste is the cooking she mentions in 11604. Her 11608 turns the wish
        // into a promise for another day.
        yield return R("11606", "真的吗？好想尝尝", "Really? I'd love to taste it",
            "本当？ぜひ食べてみたいな", "진짜? 꼭 먹어보고 싶다",
            "C'est vrai ? J'adorerais goûter", "Echt? Das würde ich gern probieren",
            "Правда? С радостью попробую", "真的嗎？好想嚐嚐", "Sério? Adoraria provar");
        // Declines with an idiom for staying out of something: French "Sans façon", Portuguese "Tô
        // fora", Russian "Я пас". Word-for-word versions would not read as a refusal.
        yield return R("11607", "你做的饭？还是算了吧", "Your cooking? I'll pass",
            "君の料理？遠慮しとく", "네 요리? 난 사양할게",
            "Ta cuisine ? Sans façon", "Dein Essen? Ich verzichte",
            "Твою стряпню? Я пас", "你做的飯？還是算了吧", "Sua comida? Tô fora");
        // The soup is her answer to the interest shown in 11606, and "next time" hints at another
        // date after this one.
        yield return R("11608", "下次给你做我的拿手汤！", "I'll make you my special soup next time!",
            "今度、得意のスープを作ってあげる！", "다음엔 내 특제 수프 만들어 줄게!",
            "La prochaine fois, je te fais ma soupe spéciale !", "Nächstes Mal koche ich dir meine Spezialsuppe!",
            "В следующий раз сварю тебе мой фирменный суп!", "下次給你做我的拿手湯！", "Da próxima vez faço minha sopa especial pra você!");
        // Defends herself against 11607. The tone is indignant but she stays seated, so the
        // dessert of 11614 can be served.
        yield return R("11609", "喂！我做饭没那么难吃！", "Hey! My cooking is not that bad!",
            "ちょっと！私の料理そんなにひどくないよ！", "야! 내 요리 그렇게 나쁘지 않거든!",
            "Hé ! Ma cuisine n'est pas si mauvaise !", "Hey! So schlecht koche ich nicht!",
            "Эй! Я не так уж плохо готовлю!", "喂！我做飯沒那麼難吃！", "Ei! Minha comida não é tão ruim!");
        // Gives the complaint of 11603 a kind meaning: it is too dark because he wants to see her.
        // It makes no sense without that line.
        yield return R("11610", "抱歉，我只是想看清你", "Sorry, I just want to see you better",
            "ごめん、君の顔をよく見たくて", "미안, 네 얼굴 더 잘 보고 싶어서",
            "Pardon, je veux juste mieux te voir", "Sorry, ich will dich nur besser sehen",
            "Прости, я просто хочу лучше тебя видеть", "抱歉，我只是想看清你", "Desculpa, só quero te ver melhor");
        // Stays with the darkness and moves to the menu. The pronouns in 11613 depend on the noun
        // chosen here.
        yield return R("11611", "我连菜单都看不清", "I can't even read the menu",
            "メニューすら読めないし", "메뉴판도 안 보여",
            "J'arrive même pas à lire la carte", "Ich kann nicht mal die Karte lesen",
            "Я даже меню прочитать не могу", "我連菜單都看不清", "Nem consigo ler o cardápio");
        // She sees through the compliment of 11610 and lets it pass. The scolding half is playful,
        // the second half forgives.
        yield return R("11612", "哼，油嘴滑舌。好吧，原谅你了。", "Oh, you smooth talker. Fine, I'll allow it.",
            "もう、口がうまいんだから。許してあげる。", "치, 말은 잘해. 좋아, 봐줄게.",
            "Oh, le beau parleur. Bon, je te pardonne.", "Du Charmeur. Na gut, sei dir verziehen.",
            "Ох, льстец. Ладно, так и быть.", "哼，油嘴滑舌。好吧，原諒你了。", "Ah, que galanteador. Tá, eu deixo.");
        // The thing to read is the menu of 11611, so French says la for la carte, German sie for
        // die Karte and Russian его for меню.
        yield return R("11613", "那你自己慢慢看吧，我回家了。", "Then read it alone. I'm going home.",
            "じゃあ一人で読んでれば。帰るね。", "그럼 혼자 읽어. 나 집에 갈래.",
            "Alors lis-la tout seul. Je rentre.", "Dann lies sie allein. Ich geh nach Hause.",
            "Тогда читай его сам. Я домой.", "那你自己慢慢看吧，我回家了。", "Então lê sozinho. Vou pra casa.");
        // Opens the closing scene with a cake, which 11617 shares and 11618 carries off, so the
        // dessert must be something that can do both.
        yield return R("11614", "快看，甜点来了！巧克力蛋糕！", "Look, dessert is here! Chocolate cake!",
            "見て、デザートが来た！チョコレートケーキ！", "봐봐, 디저트 나왔다! 초콜릿 케이크야!",
            "Regarde, le dessert arrive ! Un gâteau au chocolat !", "Schau, der Nachtisch ist da! Schokoladenkuchen!",
            "Смотри, десерт принесли! Шоколадный торт!", "快看，甜點來了！巧克力蛋糕！", "Olha, a sobremesa chegou! Bolo de chocolate!");
        // Plays on the dessert and her. French "La plus douce" and Portuguese "A mais doce" are
        // feminine, German and Russian use a neuter that covers both.
        yield return R("11615", "最甜的就坐在我对面", "The sweetest one is sitting here",
            "一番甘いのは目の前の君だよ", "제일 달콤한 건 내 앞에 있어",
            "La plus douce, c'est toi", "Das Süßeste sitzt mir gegenüber",
            "Самое сладкое сидит напротив меня", "最甜的就坐在我對面", "A mais doce tá sentada aqui");
        // The question is a jab at her for eating more. French sûre and Russian уверена are
        // feminine, as it is put to her.
        yield return R("11616", "你确定还要吃甜点？", "Are you sure you need dessert?",
            "デザートなんて必要？", "너 디저트까지 먹어도 돼?",
            "T'es sûre d'avoir besoin d'un dessert ?", "Brauchst du wirklich noch Nachtisch?",
            "Ты уверена, что тебе нужен десерт?", "你確定還要吃甜點？", "Tem certeza que precisa de sobremesa?");
        // Rewards the compliment of 11615 with the first bite of the cake from 11614.
        yield return R("11617", "哎呀！那第一口给你吃。", "Aww! Then you get the first bite.",
            "もう！じゃあ最初の一口はあげる。", "어머! 그럼 첫 입은 너 줄게.",
            "Oh ! Alors la première bouchée est pour toi.", "Ach! Dann kriegst du den ersten Bissen.",
            "Ой! Тогда первый кусочек — тебе.", "哎呀！那第一口給你吃。", "Own! Então o primeiro pedaço é seu.");
        // Outrage at 11616, and she takes the cake of 11614 along, so he loses both her and the
        // dessert.
        yield return R("11618", "你什么意思？！我带着蛋糕走了！", "Excuse me?! I'm leaving with my cake!",
            "何それ？！ケーキ持って帰る！", "뭐라고?! 나 케이크 들고 간다!",
            "Pardon ?! Je m'en vais avec mon gâteau !", "Wie bitte?! Ich gehe, und der Kuchen kommt mit!",
            "Что-что?! Я ухожу вместе с тортом!", "你什麼意思？！我帶著蛋糕走了！", "Como é que é?! Vou embora com meu bolo!");

        // Restaurant: the spicy curry.
        yield return R("11701", "听说这道咖喱超级辣，你敢尝尝吗？", "They say this curry is super spicy. Dare to try it?",
            "このカレー、すごく辛いんだって。食べてみる？", "이 카레 엄청 맵대. 먹어볼 용기 있어?",
            "Il paraît que ce curry est super épicé. T'oses goûter ?", "Das Curry soll super scharf sein. Traust du dich?",
            "Говорят, это карри очень острое. Рискнёшь попробовать?", "聽說這道咖哩超級辣，你敢嚐嚐嗎？", "Dizem que esse curry é superapimentado. Tem coragem?");
        // Takes up the dare of 11701. His boast makes the red face in 11704 funny, so it should
        // sound sure of itself.
        yield return R("11702", "当然！我最爱吃辣了", "Sure! I love spicy food",
            "もちろん！辛いの大好き", "당연하지! 매운 거 완전 좋아해",
            "Bien sûr ! J'adore les plats épicés", "Klar! Ich liebe scharfes Essen",
            "Конечно! Обожаю острое", "當然！我最愛吃辣了", "Claro! Eu amo comida apimentada");
        // Backs out of the dare of 11701 and stays with water, which earns him the name
        // scaredy-cat in 11705.
        yield return R("11703", "不要，我还是喝水吧", "No way, I'll stick to water",
            "無理、水だけでいい", "절대 싫어, 난 물이나 마실래",
            "Pas question, je reste à l'eau", "Nee, ich bleib beim Wasser",
            "Ни за что, я лучше попью водички", "不要，我還是喝水吧", "Nem pensar, vou ficar na água");
        // The first half shows what the curry did to him, with masculine forms in Russian and
        // Portuguese. The travel question then gives 11706 and 11707 their subject.
        yield return R("11704", "哈哈，你的脸都红了！以后我们去哪儿旅行好呢？", "Ha ha, your face is all red! Where should we travel someday?",
            "あはは、顔真っ赤！いつか一緒にどこへ旅行しよう？", "하하, 얼굴 새빨개졌어! 언젠가 우리 어디로 여행 갈까?",
            "Ha ha, t'es tout rouge ! On voyagerait où, un jour ?", "Haha, du bist ganz rot! Wohin sollen wir mal verreisen?",
            "Ха-ха, ты весь красный! Куда мы как-нибудь поедем путешествовать?", "哈哈，你的臉都紅了！以後我們去哪裡旅行好呢？", "Rá rá, você ficou todo vermelho! Pra onde a gente vai viajar um dia?");
        // Teases him for 11703 and dares him again. French Froussard and Portuguese Medroso are
        // masculine, the mirror of 11103.
        yield return R("11705", "胆小鬼！连我都敢吃！", "Scaredy-cat! Even I can eat it!",
            "弱虫！私だって食べられるのに！", "겁쟁이! 나도 먹을 수 있는데!",
            "Froussard ! Même moi, j'en mange !", "Angsthase! Sogar ich kann das essen!",
            "Трусишка! Даже я могу это съесть!", "膽小鬼！連我都敢吃！", "Medroso! Até eu consigo comer!");
        // Names the sea, and the sunsets of 11708 depend on that. Another destination would need
        // another reply.
        yield return R("11706", "去海边，就我们两个", "The beach, just the two of us",
            "海がいいな、二人きりで", "바닷가, 우리 둘이서만",
            "À la plage, rien que nous deux", "An den Strand, nur wir zwei",
            "На море, только мы вдвоём", "去海邊，就我們兩個", "Pra praia, só nós dois");
        // Leaves the place open but not the bill: 11709 reacts to the demand that she should pay.
        yield return R("11707", "去哪都行，只要你买单", "Anywhere, as long as you pay",
            "どこでも。君のおごりならね", "어디든. 네가 돈 내면",
            "N'importe où, tant que tu paies", "Egal wohin, solange du zahlst",
            "Куда угодно, если платишь ты", "去哪都行，只要你買單", "Qualquer lugar, se você pagar");
        // Takes up the beach of 11706 and looks forward to a trip together, which closes the
        // friendly branch.
        yield return R("11708", "海边的日落……好期待呀！", "Sunsets by the sea... I can't wait!",
            "海辺の夕日…楽しみ！", "바닷가의 노을… 너무 기대돼!",
            "Des couchers de soleil sur la mer... J'ai hâte !", "Sonnenuntergänge am Meer... Ich freu mich so!",
            "Закаты у моря... Не могу дождаться!", "海邊的日落……好期待呀！", "Pôr do sol na praia... Mal posso esperar!");
        // Repeats the demand of 11707 from her own side, hence "Me pay?". She is angry but does
        // not leave, so 11714 can follow.
        yield return R("11709", "我买单？你真是太过分了！", "Me pay? You are unbelievable!",
            "私のおごり？信じられない！", "내가 돈을 내? 너 진짜 어이없다!",
            "Moi, payer ? T'es incroyable !", "Ich soll zahlen? Du bist unglaublich!",
            "Мне платить? Ты невозможен!", "我買單？你真是太過分了！", "Eu pagar? Você é inacreditável!");
        // Gives in to the second dare of 11705 and eats after all. The single bite is what 11712
        // praises as brave.
        yield return R("11710", "好吧，为了你我吃一口", "Fine, for you I'll try one bite",
            "わかった、君のために一口だけ", "알았어, 너 때문에 한 입만",
            "D'accord, pour toi je goûte une bouchée", "Na gut, für dich probier ich einen Bissen",
            "Ладно, ради тебя один кусочек", "好吧，為了你我吃一口", "Tá, por você eu provo um pedaço");
        // Sneers at people who eat spicy food. She has just said in 11705 that she does, so the
        // remark falls on her.
        yield return R("11711", "吃辣都是为了显摆", "Spicy food is for show-offs",
            "辛いもの好きなんて見栄っ張りだよ", "매운 거 먹는 건 다 허세야",
            "Le piment, c'est pour frimer", "Scharfes Essen ist was für Angeber",
            "Острое едят только выпендрёжники", "吃辣都是為了炫耀", "Pimenta é coisa de exibido");
        // He has eaten the curry by now, and the milk is for the burning. French courageux and
        // Russian смелый are masculine for him.
        yield return R("11712", "哇，好勇敢！来，喝点牛奶。", "Look at you, so brave! Here, drink some milk.",
            "わあ、勇気あるね！はい、牛乳飲んで。", "와, 용감한데! 자, 우유 마셔.",
            "Regarde-toi, si courageux ! Tiens, bois du lait.", "Schau an, so mutig! Hier, trink etwas Milch.",
            "Какой смелый! Вот, выпей молока.", "哇，好勇敢！來，喝點牛奶。", "Olha só, que corajoso! Toma, bebe um leite.");
        // Applies the sneer of 11711 to herself, so the nouns turn feminine: German Angeberin,
        // Russian выпендрёжница, Portuguese exibida.
        yield return R("11713", "所以我是在显摆咯？再见！", "So I'm a show-off now? Goodbye!",
            "私が見栄っ張りってこと？さよなら！", "그럼 내가 허세 부린다는 거야? 잘 가!",
            "Alors je frime, maintenant ? Au revoir !", "Ich bin also eine Angeberin? Tschüss!",
            "Значит, я выпендрёжница? До свидания!", "所以我是在炫耀囉？再見！", "Então agora eu sou exibida? Tchau!");
        // Opens the closing scene after the meal. French repue, Russian наелась and Portuguese
        // cheia are feminine, as she is the one who is full.
        yield return R("11714", "好饱呀！我们出去散散步吧？", "I'm so full! Shall we take a walk outside?",
            "お腹いっぱい！外を散歩しない？", "배불러! 밖에 산책하러 갈까?",
            "Je suis repue ! On va se promener dehors ?", "Ich bin so satt! Wollen wir draußen spazieren gehen?",
            "Я так наелась! Может, прогуляемся?", "好飽呀！我們出去散散步吧？", "Tô tão cheia! Vamos dar uma volta lá fora?");
        // Accepts the walk of 11714 and puts it under the stars, so the evening goes on and 11717
        // can ask for his hand.
        yield return R("11715", "好，我们去星空下走走", "Sure, let's walk under the stars",
            "うん、星空の下を歩こう", "좋아, 별빛 아래를 걷자",
            "Oui, marchons sous les étoiles", "Gern, lass uns unter den Sternen laufen",
            "Конечно, погуляем под звёздами", "好，我們去星空下走走", "Claro, vamos andar sob as estrelas");
        // Refuses the walk because he is tired, with masculine forms in French, Russian and
        // Portuguese. 11718 picks up that word.
        yield return R("11716", "我累了，直接回家吧", "I'm tired, let's just go home",
            "疲れた、もう帰ろう", "피곤해, 그냥 집에 가자",
            "Je suis fatigué, rentrons", "Ich bin müde, lass uns heimgehen",
            "Я устал, пошли домой", "我累了，直接回家吧", "Tô cansado, vamos pra casa");
        // The way on which he is to hold her hand is the walk agreed in 11715.
        yield return R("11717", "耶！路上要牵着我的手哦！", "Yay! Hold my hand on the way, okay?",
            "やった！歩くとき手つないでね？", "야호! 가는 길에 손 잡아줘, 알았지?",
            "Youpi ! Tu me tiens la main en chemin, d'accord ?", "Juhu! Hältst du unterwegs meine Hand?",
            "Ура! Держи меня за руку по дороге, ладно?", "耶！路上要牽著我的手哦！", "Eba! Segura minha mão no caminho, tá?");
        // Widens the tiredness of 11716 from this evening to all their time together, which makes
        // a small excuse into a reproach.
        yield return R("11718", "哦……你跟我在一起总是很累。", "Oh... you're always tired when you're with me.",
            "そう…私といるといつも疲れてるよね。", "아… 넌 나랑 있으면 항상 피곤하구나.",
            "Ah... t'es toujours fatigué avec moi.", "Oh... mit mir bist du immer müde.",
            "А... со мной ты всегда устаёшь.", "哦……你跟我在一起總是很累。", "Ah... você sempre fica cansado comigo.");

        // Amusement park: the roller coaster.
        yield return R("11801", "快看那个过山车！我们去坐吧！", "Look at that roller coaster! Let's ride it!",
            "見て、あのジェットコースター！乗ろうよ！", "저 롤러코스터 좀 봐! 우리 타자!",
            "Regarde ces montagnes russes ! On y va !", "Schau mal, die Achterbahn! Lass uns fahren!",
            "Смотри, какие американские горки! Давай прокатимся!", "快看那個雲霄飛車！我們去坐吧！", "Olha aquela montanha-russa! Vamos andar nela!");
        // Agrees to the ride, so 11804 can start on the coaster itself without a line about
        // getting in.
        yield return R("11802", "走！我坐你旁边", "Let's go! I'll sit next to you",
            "行こう！隣に座るよ", "가자! 내가 옆에 앉을게",
            "Allez ! Je m'assois à côté de toi", "Los! Ich setz mich neben dich",
            "Пошли! Я сяду рядом с тобой", "走！我坐你旁邊", "Bora! Eu sento do seu lado");
        // Height is his reason, and 11805 repeats it. French folle, Russian сошла and Portuguese
        // louca are feminine because he is asking her.
        yield return R("11803", "你疯了吗？太高了", "Are you crazy? It's way too high",
            "正気？高すぎるよ", "미쳤어? 너무 높잖아",
            "T'es folle ? C'est beaucoup trop haut", "Bist du verrückt? Die ist viel zu hoch",
            "Ты с ума сошла? Там слишком высоко", "你瘋了嗎？太高了", "Tá louca? É alto demais");
        // Takes place during the ride, just before the drop. Her call to scream is what 11806 does
        // and 11807 spoils.
        yield return R("11804", "耶！要俯冲了！跟我一起尖叫！", "Yay! Here comes the big drop! Scream with me!",
            "やった！大きく落ちるよ！一緒に叫んで！", "야호! 이제 떨어진다! 같이 소리 질러!",
            "Youpi ! Voilà la grande descente ! Crie avec moi !", "Juhu! Gleich geht's runter! Schrei mit mir!",
            "Ура! Сейчас будет спуск! Кричи со мной!", "耶！要俯衝了！跟我一起尖叫！", "Eba! Lá vem a descida! Grita comigo!");
        // Repeats "too high" from 11803 and suspects fear. He can admit it in 11810 or dodge it in
        // 11811.
        yield return R("11805", "太高了？你不会是害怕了吧！", "Too high? Don't tell me you're scared!",
            "高すぎ？まさか怖いの？", "너무 높다고? 설마 무서운 거야?",
            "Trop haut ? Me dis pas que t'as peur !", "Zu hoch? Sag bloß, du hast Angst!",
            "Слишком высоко? Только не говори, что боишься!", "太高了？你不會是害怕了吧！", "Alto demais? Não vai me dizer que tá com medo!");
        // The shout is spelled anew for each language, as in Youhou, Juhuu or У-ху, since a copied
        // one would not read as cheering.
        yield return R("11806", "呜呼！太刺激了！", "Woo-hoo! This is awesome!",
            "ヒャッホー！最高！", "우와아! 완전 신난다!",
            "Youhou ! C'est génial !", "Juhuu! Das ist der Hammer!",
            "У-ху! Это потрясающе!", "嗚呼！太刺激了！", "Uhuu! Que demais!");
        // Counts as the bad answer to 11804, yet it is misfortune and not rudeness, and 11809
        // answers it with care.
        yield return R("11807", "我好像要吐了", "I think I'm going to be sick",
            "吐きそう…", "나 토할 것 같아",
            "Je crois que je vais vomir", "Mir wird schlecht",
            "Кажется, меня сейчас стошнит", "我好像要吐了", "Acho que vou vomitar");
        // Looks back on the ride, so it ends between 11806 and this line.
        yield return R("11808", "哈哈，太好玩了！我的头发全乱了！", "Ha ha, that was amazing! My hair is a mess!",
            "あはは、楽しかった！髪がぐちゃぐちゃ！", "하하, 진짜 재밌었다! 머리 완전 엉망이야!",
            "Ha ha, c'était génial ! Mes cheveux sont en pagaille !", "Haha, das war super! Meine Haare sind total zerzaust!",
            "Ха-ха, это было здорово! У меня волосы растрепались!", "哈哈，太好玩了！我的頭髮全亂了！", "Rá rá, foi incrível! Meu cabelo tá uma bagunça!");
        // Helps him after 11807 instead of taking offence, so this bad answer does little harm to
        // the mood.
        yield return R("11809", "天哪！来，深呼吸……", "Oh no! Here, take a deep breath...",
            "大変！ほら、深呼吸して…", "어떡해! 자, 심호흡해…",
            "Oh non ! Tiens, respire un grand coup...", "Oh nein! Hier, atme tief durch...",
            "Ой-ой! Вот, сделай глубокий вдох...", "天哪！來，深呼吸……", "Ai, não! Toma, respira fundo...");
        // Admits the fear suspected in 11805 without saying so, and sets a condition that 11812
        // accepts as a deal.
        yield return R("11810", "好吧，你牵着我我就去", "Okay, I'll go if you hold my hand",
            "いいよ、手をつないでくれるなら", "좋아, 손 잡아주면 탈게",
            "D'accord, si tu me tiens la main", "Okay, wenn du meine Hand hältst",
            "Ладно, если будешь держать меня за руку", "好吧，你牽著我我就去", "Tá, eu vou se você segurar minha mão");
        // Turns from his fear to the price of the rides. It rejects what she was looking forward
        // to, and 11813 ends the date.
        yield return R("11811", "玩这些就是浪费钱", "Rides are a waste of money",
            "乗り物なんて金の無駄だよ", "놀이기구는 돈 낭비야",
            "Les manèges, c'est de l'argent gâché", "Fahrgeschäfte sind Geldverschwendung",
            "Аттракционы — пустая трата денег", "玩這些就是浪費錢", "Brinquedo é desperdício de dinheiro");
        // Seals the condition of 11810. In 11112 it is she who asks him not to let go; here she
        // promises it.
        yield return R("11812", "一言为定！我保证不松手。", "Deal! I won't let go, I promise.",
            "約束！絶対離さないから。", "약속! 절대 안 놓을게.",
            "Marché conclu ! Je ne te lâche pas, promis.", "Abgemacht! Ich lass nicht los, versprochen.",
            "Договорились! Не отпущу, обещаю.", "一言為定！我保證不鬆手。", "Combinado! Não vou soltar, prometo.");
        // She goes off to ride with someone else after 11811, so the cotton candy of 11814 has no
        // place on this branch.
        yield return R("11813", "你好无趣！我找别人陪我坐！", "You're so boring! I'll ride with someone else!",
            "つまんない人！他の人と乗るから！", "너 진짜 재미없다! 다른 사람이랑 탈 거야!",
            "T'es trop ennuyeux ! J'irai avec quelqu'un d'autre !", "Du bist so langweilig! Ich fahr mit jemand anderem!",
            "Какой же ты скучный! Я покатаюсь с кем-нибудь другим!", "你好無趣！我找別人陪我坐！", "Você é muito chato! Vou com outra pessoa!");
        // Offers two colours. Their form follows the word for the candy: French bleue for barbe à
        // papa, Russian розовую and голубую for вату.
        yield return R("11814", "哇，棉花糖！你要粉色的还是蓝色的？", "Ooh, cotton candy! Do you want pink or blue?",
            "わあ、わたあめ！ピンクと青、どっちがいい？", "우와, 솜사탕! 분홍색이랑 파란색 중에 뭐 할래?",
            "Oh, de la barbe à papa ! Tu la veux rose ou bleue ?", "Oh, Zuckerwatte! Willst du rosa oder blau?",
            "О, сладкая вата! Тебе розовую или голубую?", "哇，棉花糖！你要粉紅色的還是藍色的？", "Ah, algodão-doce! Você quer rosa ou azul?");
        // Picks one of the two colours from 11814 and compares it with her cheeks. Blue would not
        // allow that compliment.
        yield return R("11815", "粉色的，跟你的脸蛋一样", "Pink, to match your cheeks",
            "ピンク。君のほっぺみたいな", "분홍색. 네 볼처럼",
            "Rose, comme tes joues", "Rosa, wie deine Wangen",
            "Розовую, как твои щёчки", "粉紅色的，跟你的臉蛋一樣", "Rosa, combinando com suas bochechas");
        // Refuses both colours. "Neither" agrees with the candy of 11814: French Aucune, Russian
        // Никакую, Portuguese Nenhum.
        yield return R("11816", "都不要，那就是一坨糖", "Neither, it's just sugar",
            "どっちもいらない、ただの砂糖だろ", "둘 다 싫어, 그냥 설탕이잖아",
            "Aucune, c'est que du sucre", "Keins, das ist nur Zucker",
            "Никакую, это просто сахар", "都不要，那就是一坨糖", "Nenhum, isso é só açúcar");
        // Compares his words with the candy of 11814, so the adjective has to cover both taste and
        // kindness, as sweet, süß and doce do.
        yield return R("11817", "你嘴好甜，比棉花糖还甜！", "You're so sweet, even sweeter than candy!",
            "口がうまいね、わたあめより甘い！", "너 말 진짜 달콤하다, 솜사탕보다 더!",
            "T'es trop mignon, plus sucré que la barbe à papa !", "Du bist so süß, süßer als Zuckerwatte!",
            "Ты такой милый, слаще сладкой ваты!", "你嘴好甜，比棉花糖還甜！", "Você é um doce, mais doce que algodão-doce!");
        // The bad end after 11816. She complains about his mood in general, which closes the
        // evening without a goodbye.
        yield return R("11818", "你怎么总是板着脸？", "Why are you always so grumpy?",
            "どうしていつもそんなに不機嫌なの？", "넌 왜 맨날 그렇게 뚱해?",
            "Pourquoi t'es toujours aussi grognon ?", "Warum bist du immer so mürrisch?",
            "Почему ты всегда такой ворчливый?", "你怎麼總是板著臉？", "Por que você é sempre tão ranzinza?");

        // Amusement park: the Ferris wheel.
        yield return R("11901", "摩天轮！在最高处能看到整座城市！", "The Ferris wheel! We can see the whole city from the top!",
            "観覧車！てっぺんから街全体が見えるよ！", "대관람차다! 꼭대기에서 도시 전체가 보여!",
            "La grande roue ! D'en haut, on voit toute la ville !", "Das Riesenrad! Von oben sieht man die ganze Stadt!",
            "Колесо обозрения! Сверху видно весь город!", "摩天輪！在最高處能看到整座城市！", "A roda-gigante! Lá de cima dá pra ver a cidade toda!");
        // Agrees to the ride. After it, 11904 is already high above the city, so getting in is
        // left untold.
        yield return R("11902", "我们一起去坐吧", "Let's ride it together",
            "一緒に乗ろう", "같이 타자",
            "Montons-y ensemble", "Lass uns zusammen fahren",
            "Давай прокатимся вместе", "我們一起去坐吧", "Vamos andar juntos");
        // Rejects the wheel for being slow. Her 11905 repeats the word and makes slowness the very
        // point of the ride.
        yield return R("11903", "它转得太慢了，不坐了吧", "It's so slow, let's skip it",
            "遅すぎるし、やめとこう", "너무 느려, 그냥 넘어가자",
            "C'est trop lent, on passe", "Das ist so lahm, lassen wir's",
            "Оно такое медленное, давай пропустим", "它轉得太慢了，不坐了吧", "É lento demais, vamos pular");
        // Spoken during the ride. The sparkling lights are the subject of both answers, 11906 with
        // a compliment and 11907 with a shrug.
        yield return R("11904", "我们好高呀！快看，城市的灯光在闪！", "We're so high up! Look, the city lights are sparkling!",
            "すごく高い！見て、街の明かりがキラキラしてる！", "엄청 높다! 봐봐, 도시 불빛이 반짝여!",
            "On est si haut ! Regarde, les lumières de la ville scintillent !", "Wir sind so hoch! Schau, die Lichter der Stadt funkeln!",
            "Как высоко! Смотри, огни города сверкают!", "我們好高呀！快看，城市的燈光在閃！", "Estamos tão alto! Olha, as luzes da cidade brilhando!");
        // Turns the complaint of 11903 round and brings in romance, the word that 11910 accepts
        // and 11911 rejects.
        yield return R("11905", "慢？就是要慢才浪漫嘛……", "Slow? That's the point! It's romantic...",
            "遅い？そこがいいの！ロマンチックでしょ…", "느리다고? 그게 포인트야! 로맨틱하잖아…",
            "Lent ? C'est tout l'intérêt ! C'est romantique...", "Lahm? Genau darum geht's! Es ist romantisch...",
            "Медленное? В этом и смысл! Это романтично...", "慢？就是要慢才浪漫嘛……", "Lento? É essa a graça! É romântico...");
        // An incomplete comparison that borrows its subject from 11904: the city lights. French
        // "Moins que tes yeux" cannot be understood without that line.
        yield return R("11906", "没有你的眼睛亮", "Not as bright as your eyes",
            "君の瞳ほどじゃないけどね", "네 눈만큼 반짝이진 않아",
            "Moins que tes yeux", "Nicht so sehr wie deine Augen",
            "Не так ярко, как твои глаза", "沒有你的眼睛亮", "Não mais que os seus olhos");
        // Plays down the view she has just admired in 11904. She answers with his lack of romance
        // and not with the lights.
        yield return R("11907", "嗯，不就是一堆灯嘛", "Meh, it's just a bunch of lights",
            "ふーん、ただの電気だろ", "뭐, 그냥 불빛이잖아",
            "Bof, c'est juste des lampes", "Na ja, sind halt ein paar Lichter",
            "Подумаешь, просто фонари", "嗯，不就是一堆燈嘛", "Aff, é só um monte de luz");
        // Accepts the compliment of 11906 and closes the friendly branch while they are still in
        // the wheel.
        yield return R("11908", "嘻嘻……你总是说这么甜的话。", "Hehe... you always say the sweetest things.",
            "ふふ…いつも甘いこと言うんだから。", "헤헤… 넌 항상 달콤한 말만 하더라.",
            "Hi hi... tu dis toujours des choses si douces.", "Hehe... du sagst immer so süße Sachen.",
            "Хи-хи... ты всегда говоришь такие милые вещи.", "嘻嘻……你總是說這麼甜的話。", "Hehe... você sempre diz as coisas mais fofas.");
        // Disappointed by 11907 but still sitting next to him, so the legend about the top in
        // 11914 can follow.
        yield return R("11909", "你真是一点浪漫细胞都没有……", "You have no sense of romance at all...",
            "全然ロマンがないんだから…", "넌 낭만이라곤 하나도 없구나…",
            "T'as vraiment aucun sens du romantisme...", "Du hast echt null Sinn für Romantik...",
            "В тебе ни капли романтики...", "你真是一點浪漫細胞都沒有……", "Você não tem nada de romântico...");
        // Takes back 11903 in two steps: he grants that she is right and agrees to ride. The
        // second is needed for the cabin in 11912.
        yield return R("11910", "你说得对，我们去坐吧", "You're right. Let's ride it",
            "そうだね。乗ろう", "네 말이 맞아. 타자",
            "T'as raison. Allons-y", "Du hast recht. Fahren wir",
            "Ты права. Давай прокатимся", "你說得對，我們去坐吧", "Você tem razão. Vamos andar");
        // Dismisses the romance of 11905 in general, and 11913 repeats his word before she breaks
        // off.
        yield return R("11911", "浪漫都是骗人的", "Romance is overrated",
            "ロマンなんてくだらない", "낭만은 과대평가됐어",
            "Le romantisme, c'est surfait", "Romantik wird überschätzt",
            "Романтику переоценивают", "浪漫都是騙人的", "Romance é superestimado");
        // On this branch they board just now, after the doubts of 11903, and so reach the top in
        // time for 11914.
        yield return R("11912", "耶！快来，我们的车厢到了！", "Yay! Come on, our cabin is here!",
            "やった！早く、ゴンドラが来たよ！", "야호! 얼른 와, 우리 칸 왔어!",
            "Youpi ! Viens, notre cabine est là !", "Juhu! Komm, unsere Gondel ist da!",
            "Ура! Идём, наша кабинка подъехала!", "耶！快來，我們的車廂到了！", "Eba! Vem, nossa cabine chegou!");
        // Echoes the judgement of 11911 and ends things there and then, before they have entered
        // the wheel.
        yield return R("11913", "骗人的？那我们到此为止吧。", "Overrated? Then we're done here.",
            "くだらない？じゃあ、もう終わりにしよう。", "과대평가? 그럼 우린 여기까지야.",
            "Surfait ? Alors on s'arrête là.", "Überschätzt? Dann sind wir hier fertig.",
            "Переоценивают? Тогда нам больше не о чем говорить.", "騙人的？那我們到此為止吧。", "Superestimado? Então acabou por aqui.");
        // Opens the closing scene at the top of the wheel, a point that both surviving branches
        // have reached. It is a hint and not a question, so the answers react to the legend.
        yield return R("11914", "听说在最高处接吻的情侣会永远在一起……", "They say couples who kiss at the top stay together forever...",
            "てっぺんでキスしたカップルは、ずっと一緒にいられるんだって…", "꼭대기에서 키스한 커플은 영원히 함께한대…",
            "On dit que les couples qui s'embrassent en haut restent ensemble pour toujours...", "Man sagt, Paare, die sich oben küssen, bleiben für immer zusammen...",
            "Говорят, пары, которые целуются наверху, остаются вместе навсегда...", "聽說在最高處接吻的情侶會永遠在一起……", "Dizem que casais que se beijam lá no alto ficam juntos para sempre...");
        // What is to come true is the legend of 11914. He implies the kiss without naming it, and
        // 11917 leaves it just as open.
        yield return R("11915", "那我们就让它成真吧", "Then let's make it come true",
            "じゃあ、本当にしよう", "그럼 우리가 진짜로 만들자",
            "Alors faisons que ce soit vrai", "Dann lass es uns wahr machen",
            "Тогда давай сделаем это правдой", "那我們就讓它成真吧", "Então vamos tornar isso real");
        // Takes her hint in 11914 for mere superstition, and so turns down the kiss as well.
        yield return R("11916", "那只是个无聊的传说", "That's just a silly legend",
            "そんなのただの迷信だよ", "그냥 유치한 전설이야",
            "C'est juste une légende idiote", "Das ist nur eine alberne Legende",
            "Это просто глупая легенда", "那只是個無聊的傳說", "Isso é só uma lenda boba");
        // The good end after 11915. It speaks of a moment and not of a kiss, so the scene itself
        // stays untold.
        yield return R("11917", "嗯……我会永远记住这一刻。", "Mmm... I'll remember this moment forever.",
            "うん…この瞬間、ずっと忘れない。", "음… 이 순간 영원히 기억할게.",
            "Mmm... Je me souviendrai de ce moment pour toujours.", "Mmm... Diesen Moment vergesse ich nie.",
            "Ммм... Я запомню этот миг навсегда.", "嗯……我會永遠記住這一刻。", "Hum... Vou lembrar desse momento para sempre.");
        // She blames herself after 11916. French Idiote, Russian глупая and Portuguese boba are
        // feminine for that reason.
        yield return R("11918", "是啊……是我太傻才会相信。", "Right... silly me for believing it.",
            "そうだよね…信じた私がバカだった。", "그래… 믿은 내가 바보지.",
            "C'est ça... Idiote que je suis d'y avoir cru.", "Klar... wie dumm von mir, daran zu glauben.",
            "Ну да... глупая я, что поверила.", "是啊……是我太傻才會相信。", "Pois é... boba eu por acreditar.");

        // Amusement park: the prize stall and the fireworks.
        yield return R("12101", "快看，超大的泰迪熊！你能帮我赢下来吗？", "Look, a giant teddy bear! Can you win it for me?",
            "見て、大きいクマのぬいぐるみ！取ってくれる？", "봐봐, 엄청 큰 곰 인형! 나 대신 따줄 수 있어?",
            "Regarde, un nounours géant ! Tu peux le gagner pour moi ?", "Schau, ein riesiger Teddybär! Gewinnst du ihn für mich?",
            "Смотри, огромный плюшевый мишка! Выиграешь его для меня?", "快看，超大的泰迪熊！你能幫我贏下來嗎？", "Olha, um ursão de pelúcia! Consegue ganhar pra mim?");
        // Accepts the task of 12101 without a result; that he wins is told by 12104.
        yield return R("12102", "交给我吧！", "Leave it to me!",
            "任せて！", "나만 믿어!",
            "Compte sur moi !", "Überlass das mir!",
            "Положись на меня!", "交給我吧！", "Deixa comigo!");
        // Refuses with the claim that the games are rigged. 12105 repeats that word and hears an
        // excuse in it.
        yield return R("12103", "这些游戏都是骗人的", "Those games are all rigged",
            "ああいうのは全部インチキだよ", "저런 게임은 다 사기야",
            "Ces jeux sont tous truqués", "Die Spiele sind doch alle manipuliert",
            "Эти игры все подстроены", "這些遊戲都是騙人的", "Esses jogos são todos armados");
        // Reports the win, touches the bear and asks for a name. 12106 gives one, 12107 does not
        // care.
        yield return R("12104", "哇，你赢了！它好软呀！我们给它起什么名字？", "Wow, you won! It's so fluffy! What should we name it?",
            "すごい、取れた！ふわふわ！名前どうしよう？", "와, 따냈다! 완전 폭신해! 이름 뭐라고 지을까?",
            "Waouh, t'as gagné ! Il est tout doux ! On l'appelle comment ?", "Wow, gewonnen! Er ist so flauschig! Wie nennen wir ihn?",
            "Ух ты, ты выиграл! Он такой пушистый! Как мы его назовём?", "哇，你贏了！它好軟呀！我們給它取什麼名字？", "Uau, você ganhou! Ele é tão fofinho! Que nome vamos dar?");
        // Throws his excuse from 12103 back at him. It leaves a way out, since he can still try in
        // 12110.
        yield return R("12105", "骗人的？你就是不想试……", "Rigged? You just don't want to try...",
            "インチキ？やりたくないだけでしょ…", "사기라고? 그냥 하기 싫은 거지…",
            "Truqués ? T'as juste pas envie d'essayer...", "Manipuliert? Du willst es nur nicht versuchen...",
            "Подстроены? Ты просто не хочешь пробовать...", "騙人的？你就是不想試……", "Armados? Você só não quer tentar...");
        // Each language has its own pet name that also suits her: Sweetie, Chouchou, Schatzi,
        // Милашка, Docinho. 12108 repeats it, so change both rows together.
        yield return R("12106", "叫甜心吧，就像你一样", "How about Sweetie, like you?",
            "「スイーティー」は？君みたいに", "'달콤이' 어때? 너처럼",
            "Pourquoi pas Chouchou, comme toi ?", "Wie wär's mit Schatzi, wie du?",
            "Может, Милашка? Как ты", "叫甜心吧，就像你一樣", "Que tal Docinho, igual a você?");
        // Answers the question about the name with indifference. "Just a toy" is quoted by 12109.
        yield return R("12107", "无所谓，不就是个玩具", "Who cares, it's just a toy",
            "どうでもいい、ただのおもちゃだろ", "아무렴 어때, 그냥 인형인데",
            "On s'en fiche, c'est qu'un jouet", "Egal, ist doch nur ein Spielzeug",
            "Какая разница, это просто игрушка", "無所謂，不就是個玩具", "Tanto faz, é só um brinquedo");
        // Must use the same pet name as 12106 in each language, for example 달콤이 in Korean or
        // スイーティー in Japanese.
        yield return R("12108", "那就叫甜心！我每晚都要抱着它。", "Sweetie it is! I'll hug it every night.",
            "じゃあスイーティーに決定！毎晩抱っこして寝るね。", "그럼 달콤이로 결정! 매일 밤 안고 잘 거야.",
            "Va pour Chouchou ! Je lui ferai un câlin chaque soir.", "Also Schatzi! Ich kuschle jede Nacht mit ihm.",
            "Значит, Милашка! Буду обнимать его каждую ночь.", "那就叫甜心！我每晚都要抱著它。", "Então é Docinho! Vou abraçar ele toda noite.");
        // Sets the gift against his "just a toy" from 12107. She is hurt but keeps the bear, and
        // the fireworks can still follow.
        yield return R("12109", "不就是个玩具？那可是你送我的……", "Just a toy? It's a gift from you...",
            "ただのおもちゃ？あなたからのプレゼントなのに…", "그냥 인형? 네가 준 선물인데…",
            "Qu'un jouet ? C'est un cadeau de toi...", "Nur ein Spielzeug? Er ist ein Geschenk von dir...",
            "Просто игрушка? Это же твой подарок...", "不就是個玩具？那可是你送我的……", "Só um brinquedo? É um presente seu...");
        // Makes up for 12103 by playing after all. One try is enough, as 12112 reports the win at
        // once.
        yield return R("12110", "好吧，试一次，为了你", "Okay, one try. Just for you",
            "わかった、一回だけ。君のために", "알았어, 한 번만. 너를 위해서",
            "D'accord, un essai. Rien que pour toi", "Okay, ein Versuch. Nur für dich",
            "Ладно, одна попытка. Только ради тебя", "好吧，試一次，為了你", "Tá bom, uma tentativa. Só por você");
        // Refuses the bear a second time, after 12103, and tells her to buy it. This leads to her
        // going home in 12113.
        yield return R("12111", "你自己去买一只吧", "Buy your own teddy bear",
            "自分で買えば？", "네 돈 주고 사",
            "Achète-toi ton nounours", "Kauf dir doch selbst einen Teddy",
            "Купи себе мишку сама", "你自己去買一隻吧", "Compra seu próprio ursinho");
        // The win on the branch that began with a refusal. No name is asked for here, so later
        // lines cannot count on one.
        yield return R("12112", "你赢了！谢谢你，我好喜欢！", "You won it! Thank you, I love it!",
            "取れた！ありがとう、大好き！", "따냈다! 고마워, 너무 좋아!",
            "Tu l'as gagné ! Merci, je l'adore !", "Du hast ihn gewonnen! Danke, ich liebe ihn!",
            "Ты выиграл! Спасибо, он чудесный!", "你贏了！謝謝你，我好喜歡！", "Você ganhou! Obrigada, eu amei!");
        // She goes home without him: French toute seule, Russian одна and Portuguese sozinha are
        // feminine. The fireworks are not reached from here.
        yield return R("12113", "算了，我自己回家。", "Forget it. I'll go home alone.",
            "もういい。一人で帰る。", "됐어. 나 혼자 집에 갈래.",
            "Laisse tomber. Je rentre toute seule.", "Vergiss es. Ich geh allein nach Hause.",
            "Забудь. Я пойду домой одна.", "算了，我自己回家。", "Esquece. Vou pra casa sozinha.");
        // Opens the closing scene without a word about the bear, because the way there differs:
        // the bear may or may not have a name.
        yield return R("12114", "快看，烟花！是不是很美？", "Look, fireworks! Aren't they beautiful?",
            "見て、花火！きれいだね？", "봐봐, 불꽃놀이야! 예쁘지 않아?",
            "Regarde, des feux d'artifice ! C'est beau, non ?", "Schau, ein Feuerwerk! Ist das nicht schön?",
            "Смотри, салют! Правда, красиво?", "快看，煙火！是不是很美？", "Olha, fogos de artifício! Não são lindos?");
        // Answers the question of 12114 and adds the evening to the praise; 12117 then thanks him
        // for that evening.
        yield return R("12115", "很美，就像今晚一样", "Beautiful, just like tonight",
            "きれいだ、今夜みたいに", "예쁘다, 오늘 밤처럼",
            "Magnifiques, comme cette soirée", "Wunderschön, wie dieser Abend",
            "Красиво, как и этот вечер", "很美，就像今晚一樣", "Lindos, como esta noite");
        // Complains about the noise instead of the beauty she asked about in 12114, and wants to
        // go while she is still watching.
        yield return R("12116", "好吵，我们能走了吗？", "Too loud. Can we go now?",
            "うるさい。もう帰っていい？", "시끄러워. 이제 가도 돼?",
            "Trop de bruit. On peut partir ?", "Zu laut. Können wir jetzt gehen?",
            "Слишком шумно. Может, пойдём уже?", "好吵，我們能走了嗎？", "Muito barulho. Já podemos ir?");
        // The good end after 12115. She takes up his word about tonight. Portuguese Obrigada marks
        // her as the speaker.
        yield return R("12117", "今晚太梦幻了，谢谢你！", "Tonight was magical. Thank you!",
            "今夜は夢みたいだった。ありがとう！", "오늘 밤 꿈만 같았어. 고마워!",
            "Cette soirée était magique. Merci !", "Der Abend war zauberhaft. Danke!",
            "Этот вечер был волшебным. Спасибо!", "今晚太夢幻了，謝謝你！", "Esta noite foi mágica. Obrigada!");
        // The bad end after 12116. She still says goodnight, so it is a cold parting and not a
        // walk-out.
        yield return R("12118", "烟花都被你毁了。晚安。", "You ruined the fireworks. Goodnight.",
            "花火が台無し。おやすみ。", "불꽃놀이 다 망쳤어. 잘 자.",
            "Tu as gâché le feu d'artifice. Bonne nuit.", "Du hast das Feuerwerk ruiniert. Gute Nacht.",
            "Ты испортил весь салют. Спокойной ночи.", "煙火都被你毀了。晚安。", "Você estragou os fogos. Boa noite.");

        // Invitations before a date: movies (12001, answers 12002/12003, her reactions 12004/12005),
        // dinner (12006-12008) and the amusement park (12009-12011).
        yield return R("12001", "周五啦！今晚我们去看电影吧", "Friday! Let's go to the movies tonight",
            "金曜日！今夜は映画を見に行こう", "금요일이다! 오늘 밤 영화 보러 가자",
            "Vendredi ! Allons au cinéma ce soir", "Freitag! Lass uns heute Abend ins Kino gehen",
            "Пятница! Пойдём сегодня в кино", "週五啦！今晚我們去看電影吧", "Sexta-feira! Vamos ao cinema hoje à noite");
        // Names neither film nor cinema, so the wording would suit the invitations 12006 and 12009
        // as well, which have no answers of their own in this block.
        yield return R("12002", "当然！走吧", "Of course! Let's do it",
            "もちろん！行こう", "당연하지! 가자",
            "Bien sûr ! Allons-y", "Na klar! Machen wir",
            "Конечно! Пошли", "當然！走吧", "Claro! Vamos nessa");
        // A refusal that tells her to clean up. Her reactions 12005 and 12008 take up the
        // cleaning, so it must stay part of the text.
        yield return R("12003", "你就没有更重要的事做吗？先把屋子收拾干净吧", "Don't you have something better to do? You should clean up for one",
            "他にやることないの？まずは部屋を片付けなよ", "더 중요한 일 없어? 일단 방 청소부터 해",
            "T'as rien de mieux à faire ? Tu devrais déjà ranger", "Hast du nichts Besseres zu tun? Räum erst mal auf",
            "Тебе больше нечем заняться? Для начала прибралась бы", "你就沒有更重要的事做嗎？先把屋子收拾乾淨吧", "Você não tem nada melhor pra fazer? Devia arrumar a casa, pra começar");
        // Her joy at 12002. She goes to get ready, which leads over to the date itself.
        yield return R("12004", "耶！等我一下，我去换衣服！", "Yay! Wait for me, I'll go get ready!",
            "やった！待ってて、準備してくる！", "야호! 기다려, 준비하고 올게!",
            "Youpi ! Attends-moi, je vais me préparer !", "Juhu! Warte, ich mach mich fertig!",
            "Ура! Подожди, я быстро соберусь!", "耶！等我一下，我去換衣服！", "Eba! Me espera, vou me arrumar!");
        // Her reaction to 12003: she obeys in a huff and tidies her room, where 12004 would have
        // had her dress for the evening.
        yield return R("12005", "哼！好吧，那我去收拾房间。", "Hmph! Fine, I'll tidy up my room then.",
            "ふん！いいよ、じゃあ部屋の片付けする。", "흥! 알았어, 그럼 방 정리나 할게.",
            "Hmpf ! Très bien, je vais ranger ma chambre alors.", "Hmpf! Na gut, dann räum ich eben mein Zimmer auf.",
            "Хм! Ладно, тогда пойду приберусь в комнате.", "哼！好吧，那我去收拾房間。", "Hunf! Tá, então vou arrumar meu quarto.");
        // Second invitation, now to dinner. Its rows run straight from the question to her two
        // reactions: 12007 if he agrees, 12008 if he does not.
        yield return R("12006", "我发现了一家很棒的餐厅，今晚一起吃晚饭吧！", "I found a lovely restaurant. Let's have dinner tonight!",
            "素敵なレストランを見つけたの。今夜ディナーに行こう！", "근사한 레스토랑을 찾았어. 오늘 저녁 같이 먹자!",
            "J'ai trouvé un super resto. On dîne ensemble ce soir ?", "Ich hab ein tolles Restaurant entdeckt. Essen wir heute Abend zusammen!",
            "Я нашла чудесный ресторан. Поужинаем сегодня вместе!", "我發現了一家很棒的餐廳，今晚一起吃晚餐吧！", "Achei um restaurante lindo. Vamos jantar hoje à noite!");
        // The happy reaction to a yes. The dress she mentions fits the restaurant dates, where
        // 11504 asks about what she is wearing.
        yield return R("12007", "太好了！我要穿上最漂亮的裙子！", "Great! I'll put on my prettiest dress!",
            "やった！一番かわいいワンピース着ていくね！", "신난다! 제일 예쁜 원피스 입고 갈게!",
            "Génial ! Je vais mettre ma plus jolie robe !", "Super! Ich zieh mein schönstes Kleid an!",
            "Отлично! Надену самое красивое платье!", "太好了！我要穿上最漂亮的裙子！", "Que ótimo! Vou colocar meu vestido mais bonito!");
        // The sad reaction to a no. Her cleaning echoes the advice of 12003, so the two texts
        // should keep speaking of the same chore.
        yield return R("12008", "你真扫兴……好吧，我去打扫。", "You're no fun... Okay, I'll clean up.",
            "つまんないの…わかった、掃除する。", "재미없어… 알았어, 청소할게.",
            "T'es pas drôle... D'accord, je range.", "Du Spielverderber... Okay, ich räum auf.",
            "Какой ты скучный... Ладно, пойду уберусь.", "你真掃興……好吧，我去打掃。", "Que sem graça... Tá bom, vou arrumar tudo.");
        // Third invitation, to the amusement park, built like the dinner one: 12010 is her
        // reaction to a yes and 12011 to a no.
        yield return R("12009", "游乐园今晚开放！我们去玩吧！", "The amusement park is open tonight! Let's go!",
            "今夜は遊園地が開いてるよ！行こう！", "오늘 밤 놀이공원 열었대! 가자!",
            "Le parc d'attractions est ouvert ce soir ! On y va !", "Der Freizeitpark hat heute Abend offen! Lass uns hingehen!",
            "Сегодня вечером работает парк аттракционов! Пойдём!", "遊樂園今晚開放！我們去玩吧！", "O parque de diversões abre hoje à noite! Vamos!");
        // The race to the gate presumes that the park of 12009 was accepted. The cheer is spelled
        // to suit each language.
        yield return R("12010", "呜呼！看谁先跑到门口！", "Woo-hoo! Race you to the gate!",
            "やったー！門まで競争ね！", "야호! 입구까지 누가 먼저 가나 시합하자!",
            "Youhou ! Le premier à la porte a gagné !", "Juhuu! Wer zuerst am Tor ist!",
            "У-ху! Кто первый до ворот!", "嗚呼！看誰先跑到門口！", "Uhuu! Aposto corrida até o portão!");
        // Her reaction to a refused park visit: she does up her room instead, as 12005 and 12008
        // have her tidy or clean when he declines.
        yield return R("12011", "唉……那我去把房间布置漂亮吧。", "Boo... I'll make my room look nice then.",
            "ちぇっ…じゃあ部屋をかわいく模様替えしよう。", "칫… 그럼 내 방이나 예쁘게 꾸밀래.",
            "Bouh... Je vais embellir ma chambre, alors.", "Menno... Dann mach ich eben mein Zimmer schön.",
            "Эх... Тогда займусь уютом в комнате.", "唉……那我去把房間布置漂亮吧。", "Poxa... Então vou deixar meu quarto bonito.");
    }
}
