using Engine;

namespace Game.Content.Map;

/// <summary>The named colours of the levels' rooms, their props and the characters. A colour has one name and one value.</summary>
internal static class MapColors
{
    // The levels' rooms: warm wood, cream and blush.
    public static readonly Color Wall = new(0.96f, 0.76f, 0.78f, 1f);
    public static readonly Color Wainscot = new(0.95f, 0.9f, 0.84f, 1f);
    public static readonly Color Floor = new(0.86f, 0.68f, 0.52f, 1f);
    public static readonly Color Rug = new(0.55f, 0.78f, 0.72f, 1f);
    public static readonly Color Wood = new(0.8f, 0.58f, 0.42f, 1f);
    public static readonly Color WoodDark = new(0.62f, 0.42f, 0.3f, 1f);
    public static readonly Color Cloth = new(1f, 0.97f, 0.93f, 1f);
    public static readonly Color Runner = new(1f, 0.7f, 0.76f, 1f);
    public static readonly Color Frame = new(1f, 1f, 1f, 1f);
    public static readonly Color Curtain = new(1f, 0.8f, 0.55f, 1f);
    public static readonly Color Lamp = new(1f, 0.93f, 0.75f, 1f);
    public static readonly Color Yes = new(0.45f, 0.82f, 0.5f, 1f);
    public static readonly Color No = new(0.95f, 0.4f, 0.42f, 1f);
    public static readonly Color Needle = new(0.35f, 0.22f, 0.35f, 1f);
    public static readonly Color Leaf = new(0.42f, 0.72f, 0.45f, 1f);
    public static readonly Color Pot = new(0.95f, 0.62f, 0.5f, 1f);

    // The characters.
    public static readonly Color Skin = new(1f, 0.87f, 0.78f, 1f);
    public static readonly Color BoySkin = new(0.98f, 0.82f, 0.7f, 1f);
    public static readonly Color Tear = new(0.6f, 0.82f, 1f, 1f);
    public static readonly Color Vomit = new(0.62f, 0.86f, 0.42f, 1f);
    public static readonly Color Flame = new(1f, 0.55f, 0.3f, 1f);
    public static readonly Color FlameCore = new(1f, 0.85f, 0.4f, 1f);

    public static readonly Color[] Hair =
    [
        new(0.45f, 0.3f, 0.24f, 1f), // cocoa
        new(0.95f, 0.78f, 0.5f, 1f), // honey
        new(0.98f, 0.62f, 0.72f, 1f), // strawberry
        new(0.72f, 0.6f, 0.9f, 1f), // lavender
        new(0.28f, 0.22f, 0.26f, 1f), // ink
        new(0.78f, 0.42f, 0.3f, 1f), // auburn
        new(0.55f, 0.82f, 0.78f, 1f), // mint
    ];

    public static readonly Color[] Outfits =
    [
        new(1f, 0.7f, 0.76f, 1f), // rose
        new(0.66f, 0.82f, 1f, 1f), // sky
        new(0.72f, 0.92f, 0.78f, 1f), // mint
        new(1f, 0.9f, 0.6f, 1f), // butter
        new(0.82f, 0.72f, 0.98f, 1f), // lilac
        new(1f, 0.78f, 0.6f, 1f), // peach
        new(0.88f, 0.88f, 0.9f, 1f), // white, a shade below full so a lit white top keeps its folds
        new(0.56f, 0.62f, 0.86f, 1f), // denim
        new(0.94f, 0.5f, 0.58f, 1f), // cherry
    ];

    // Bubbles.
    public static readonly Color BubblesLight = new(1f, 0.97f, 0.94f, 1f);

    // Cutt Sugar.
    public static readonly Color CuttSugarLight = new(1f, 0.96f, 0.92f, 1f);
    public static readonly Color CuttSugarFinishLight = new(1f, 0.86f, 0.66f, 1f);

    // Grimace.
    public static readonly Color GrimaceSofa = new(0.62f, 0.74f, 0.95f, 1f);
    public static readonly Color GrimaceSofaDark = new(0.5f, 0.62f, 0.86f, 1f);
    public static readonly Color GrimaceBlanket = new(1f, 0.78f, 0.62f, 1f);
    public static readonly Color GrimaceInk = new(0.25f, 0.2f, 0.45f, 1f);
    public static readonly Color GrimaceSkin = new(1f, 0.86f, 0.76f, 1f);

    // Grimace Effects.
    public static readonly Color GrimaceSnore = new(0.4f, 0.45f, 0.85f, 1f);
    public static readonly Color GrimaceRed = new(0.95f, 0.3f, 0.35f, 1f);

    // Guess Juice.
    public static readonly Color GuessJuiceGlassTint = new(0.86f, 0.95f, 1f, 0.38f);
    public static readonly Color GuessJuiceBlade = new(0.85f, 0.85f, 0.9f, 1f);

    // Guess The Action.
    public static readonly Color GuessTheActionVelvet = new(0.93f, 0.45f, 0.55f, 1f);
    public static readonly Color GuessTheActionVelvetDark = new(0.78f, 0.33f, 0.45f, 1f);
    public static readonly Color GuessTheActionBackdrop = new(0.72f, 0.66f, 0.93f, 1f);
    public static readonly Color GuessTheActionBoards = new(0.88f, 0.7f, 0.54f, 1f);
    public static readonly Color GuessTheActionGlow = new(1f, 0.95f, 0.78f, 1f);
    public static readonly Color GuessTheActionLight = new(1f, 0.92f, 0.8f, 1f);

    // Hand Over Rig.
    public static readonly Color HandOverLamp = new(1f, 0.9f, 0.78f, 1f);
    public static readonly Color HandOverSleeve = new(0.55f, 0.72f, 0.95f, 1f);
    public static readonly Color HandOverSkin = new(1f, 0.86f, 0.76f, 1f);

    // Level Room.
    public static readonly Color LevelRoomLight = new(1f, 0.86f, 0.66f, 1f);

    // Place Hand.
    public static readonly Color PlaceHandShade = new(0.99f, 0.93f, 0.92f, 1f);

    // Secretly Kiss.
    public static readonly Color SecretlyKissRed = new(0.96f, 0.36f, 0.4f, 1f);
    public static readonly Color SecretlyKissPink = new(1f, 0.72f, 0.78f, 1f);
    public static readonly Color SecretlyKissPinkDeep = new(0.93f, 0.58f, 0.68f, 1f);

    // Slap: the sheets of paper.
    public static readonly Color[] SlapPaperTints = [new(1f, 0.8f, 0.86f, 1f), new(0.78f, 0.9f, 1f, 1f), new(1f, 0.94f, 0.7f, 1f), new(0.8f, 0.94f, 0.84f, 1f), new(0.88f, 0.82f, 1f, 1f)];

    // Slap Pranks.
    public static readonly Color PrankDurianGreen = new(0.62f, 0.74f, 0.3f, 1f);
    public static readonly Color PrankDurianFlesh = new(1f, 0.86f, 0.42f, 1f);
    public static readonly Color PrankPoop = new(0.6f, 0.42f, 0.3f, 1f);
    public static readonly Color PrankBug = new(0.45f, 0.3f, 0.22f, 1f);
    public static readonly Color PrankSack = new(0.96f, 0.92f, 0.84f, 1f);
    public static readonly Color PrankEye = new(0.2f, 0.16f, 0.2f, 1f);
    public static readonly Color PrankClear = new(1f, 1f, 1f, 0f);
    public static readonly Color PrankSmudge = new(1f, 1f, 1f, 0.99f);

    // Trade.
    public static readonly Color TradeMatBoy = new(0.55f, 0.78f, 1f, 1f);
    public static readonly Color TradeMatGirl = new(1f, 0.62f, 0.76f, 1f);
    public static readonly Color TradeAddBlue = new(0.45f, 0.68f, 1f, 1f);
    public static readonly Color TradeAgreeGreen = new(0.42f, 0.84f, 0.55f, 1f);
    public static readonly Color TradeRejectRed = new(1f, 0.45f, 0.5f, 1f);
    public static readonly Color TradeBoySleeve = new(0.5f, 0.7f, 1f, 1f);
    public static readonly Color TradeGirlSleeve = new(1f, 0.66f, 0.78f, 1f);
    public static readonly Color TradeKitLavender = new(0.78f, 0.72f, 0.95f, 1f);

    // Trader Hand.
    public static readonly Color TraderHandSkin = new(1f, 0.85f, 0.74f, 1f);
    public static readonly Color TraderHandNail = new(1f, 0.93f, 0.9f, 1f);

    // Truth Dare.
    public static readonly Color TruthDareGlass = new(0.55f, 0.85f, 0.78f, 1f);
    public static readonly Color TruthDareLace = new(1f, 0.72f, 0.84f, 1f);
}
