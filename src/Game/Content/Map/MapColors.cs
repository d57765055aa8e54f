/*
 * Keeps the game's scenery, prop, character and effect colours as literals of red, green, blue and
 * alpha, each from 0 to 1. No field is computed from another, so a dark shade does not follow its
 * light partner and equal values under two names change separately. LevelRoom and GuessTheAction
 * import the members with using static, while HandOverRig writes the class name out. The few
 * arrays are chosen from by position, so their order matters as well as their values.
 */
using Engine;

namespace Game.Content.Map;

/// <summary>The named colours of the levels' rooms, their props and the characters. A colour has one name and one value.</summary>
internal static class MapColors
{
    // The levels' rooms: warm wood, cream and blush.
    public static readonly Color Wall = new(0.96f, 0.76f, 0.78f, 1f);
    /// <summary>
    /// Also colours the clouds on the charade stage's backdrop, not just the panelling in
    /// LevelRoom.
    /// </summary>
    public static readonly Color Wainscot = new(0.95f, 0.9f, 0.84f, 1f);
    /// <summary>
    /// GuessTheAction uses this for the stalls in front of the stage too, so a change meant for the
    /// rooms shows there as well.
    /// </summary>
    public static readonly Color Floor = new(0.86f, 0.68f, 0.52f, 1f);
    public static readonly Color Rug = new(0.55f, 0.78f, 0.72f, 1f);
    public static readonly Color Wood = new(0.8f, 0.58f, 0.42f, 1f);
    /// <summary>
    /// Shared by the floor seams, curtain rod and chair legs of LevelRoom and by the seams and
    /// footlight caps of the charade stage. It must stay clearly darker than Floor and
    /// GuessTheActionBoards, or the seams disappear into the planks.
    /// </summary>
    public static readonly Color WoodDark = new(0.62f, 0.42f, 0.3f, 1f);
    public static readonly Color Cloth = new(1f, 0.97f, 0.93f, 1f);
    /// <summary>
    /// Colours the rug's inner disc and the hearts on the picture and the chair. The first entry of
    /// Outfits holds the same numbers, but as its own literal.
    /// </summary>
    public static readonly Color Runner = new(1f, 0.7f, 0.76f, 1f);
    /// <summary>
    /// Plain white, used well beyond frames: the rail, the window's clouds, the picture's paper and
    /// the charade stage's moon. FaceShine and SkirtingBoard are also full white but independent,
    /// so tinting this one leaves them alone.
    /// </summary>
    public static readonly Color Frame = new(1f, 1f, 1f, 1f);
    /// <summary>
    /// RoleTraderShirt has the same value under its own name; recolouring the curtains does not
    /// touch the shirt.
    /// </summary>
    public static readonly Color Curtain = new(1f, 0.8f, 0.55f, 1f);
    public static readonly Color Lamp = new(1f, 0.93f, 0.75f, 1f);
    public static readonly Color Yes = new(0.45f, 0.82f, 0.5f, 1f);
    /// <summary>
    /// DrinkColaCap repeats this value as a separate literal. TradeRejectRed is a different,
    /// lighter red, so the two refusal colours are tuned apart.
    /// </summary>
    public static readonly Color No = new(0.95f, 0.4f, 0.42f, 1f);
    public static readonly Color Needle = new(0.35f, 0.22f, 0.35f, 1f);
    public static readonly Color Leaf = new(0.42f, 0.72f, 0.45f, 1f);
    public static readonly Color Pot = new(0.95f, 0.62f, 0.5f, 1f);

    // The characters.
    public static readonly Color Skin = new(1f, 0.87f, 0.78f, 1f);
    /// <summary>
    /// Slightly darker than Skin in all three channels. The hands have their own tones in HandSkin
    /// and TraderHandSkin, so a change of complexion has to be made in each of them.
    /// </summary>
    public static readonly Color BoySkin = new(0.98f, 0.82f, 0.7f, 1f);
    public static readonly Color Tear = new(0.6f, 0.82f, 1f, 1f);
    public static readonly Color Vomit = new(0.62f, 0.86f, 0.42f, 1f);
    public static readonly Color Flame = new(1f, 0.55f, 0.3f, 1f);
    public static readonly Color FlameCore = new(1f, 0.85f, 0.4f, 1f);

    /// <summary>
    /// Seven entries, valid at indexes 0 to 6. The readonly keyword protects the reference, not the
    /// elements: code that writes to an entry changes it for everyone. Inserting or reordering
    /// shifts which colour an index gives, so adding at the end disturbs the least.
    /// </summary>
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

    /// <summary>
    /// Nine entries, indexes 0 to 8, with the same rules on order and writing as Hair. The two
    /// arrays differ in length, so an index valid here, such as 8, can be out of range there.
    /// </summary>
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

    // Bubbles' close-up light.
    public static readonly Color BubblesLight = new(1f, 0.97f, 0.94f, 1f);

    // The sugar close-up's lights.
    public static readonly Color CuttSugarLight = new(1f, 0.96f, 0.92f, 1f);
    /// <summary>
    /// Much warmer than CuttSugarLight: blue drops from 0.92 to 0.66 while red stays at 1.
    /// LevelRoomLight has the same numbers but is not linked to it.
    /// </summary>
    public static readonly Color CuttSugarFinishLight = new(1f, 0.86f, 0.66f, 1f);

    // Grimace's room.
    public static readonly Color GrimaceSofa = new(0.62f, 0.74f, 0.95f, 1f);
    /// <summary>
    /// Darker than GrimaceSofa by 0.12 in red and green and 0.09 in blue. The step is written out
    /// by hand, so shift both together to keep the contrast.
    /// </summary>
    public static readonly Color GrimaceSofaDark = new(0.5f, 0.62f, 0.86f, 1f);
    public static readonly Color GrimaceBlanket = new(1f, 0.78f, 0.62f, 1f);
    public static readonly Color GrimaceInk = new(0.25f, 0.2f, 0.45f, 1f);
    /// <summary>
    /// Although it stands among one room's colours, HandOverRig.BoyArm uses it for the boy's
    /// forearm and palm. Changing it for this room also changes the arm in the hand-over levels.
    /// </summary>
    public static readonly Color HandSkin = new(1f, 0.86f, 0.76f, 1f);

    // Grimace's effects.
    public static readonly Color GrimaceSnore = new(0.4f, 0.45f, 0.85f, 1f);
    public static readonly Color GrimaceRed = new(0.95f, 0.3f, 0.35f, 1f);

    // Guess Juice's blender.
    public static readonly Color GuessJuiceGlassTint = new(0.86f, 0.95f, 1f, 0.38f);
    /// <summary>
    /// Fully opaque, unlike the glass tint above with its alpha of 0.38. JuiceFoil repeats the same
    /// grey separately.
    /// </summary>
    public static readonly Color GuessJuiceBlade = new(0.85f, 0.85f, 0.9f, 1f);

    // Guess The Action's stage.
    public static readonly Color GuessTheActionVelvet = new(0.93f, 0.45f, 0.55f, 1f);
    /// <summary>
    /// Alternates with the lighter velvet on the curtain folds, and also colours the stage's apron
    /// and the scallops under the valance. If the two velvets come too close, the folds merge into
    /// one flat sheet.
    /// </summary>
    public static readonly Color GuessTheActionVelvetDark = new(0.78f, 0.33f, 0.45f, 1f);
    /// <summary>
    /// Used twice on purpose: for the cloth and for the ball that cuts the moon into a crescent.
    /// Both must read the same field, or the cutting ball becomes visible.
    /// </summary>
    public static readonly Color GuessTheActionBackdrop = new(0.72f, 0.66f, 0.93f, 1f);
    public static readonly Color GuessTheActionBoards = new(0.88f, 0.7f, 0.54f, 1f);
    /// <summary>
    /// Colours the spot circle on the boards and the footlight bulbs. These are surfaces; the light
    /// falling on the stage takes GuessTheActionLight instead.
    /// </summary>
    public static readonly Color GuessTheActionGlow = new(1f, 0.95f, 0.78f, 1f);
    /// <summary>
    /// Multiplied by the light's intensity of 0.7 in GuessTheAction.Lights, giving about (0.7,
    /// 0.64, 0.56). Tune brightness there and warmth here.
    /// </summary>
    public static readonly Color GuessTheActionLight = new(1f, 0.92f, 0.8f, 1f);

    // The hand-over close-up.
    public static readonly Color HandOverLamp = new(1f, 0.9f, 0.78f, 1f);
    /// <summary>
    /// Covers the boy's upper arm and the limb leading to it in HandOverRig.BoyArm; the forearm
    /// beyond switches to HandSkin.
    /// </summary>
    public static readonly Color HandOverSleeve = new(0.55f, 0.72f, 0.95f, 1f);

    // The levels' room light.
    public static readonly Color LevelRoomLight = new(1f, 0.86f, 0.66f, 1f);

    // Place's hand.
    public static readonly Color PlaceHandShade = new(0.99f, 0.93f, 0.92f, 1f);

    // Secretly Kiss's props.
    public static readonly Color SecretlyKissRed = new(0.96f, 0.36f, 0.4f, 1f);
    public static readonly Color SecretlyKissPink = new(1f, 0.72f, 0.78f, 1f);
    /// <summary>
    /// The deeper partner of SecretlyKissPink, lower by 0.07, 0.14 and 0.1. Green falls most, which
    /// makes it rosier as well as darker.
    /// </summary>
    public static readonly Color SecretlyKissPinkDeep = new(0.93f, 0.58f, 0.68f, 1f);

    // Slap: the sheets of paper.
    public static readonly Color[] SlapPaperTints = [new(1f, 0.8f, 0.86f, 1f), new(0.78f, 0.9f, 1f, 1f), new(1f, 0.94f, 0.7f, 1f), new(0.8f, 0.94f, 0.84f, 1f), new(0.88f, 0.82f, 1f, 1f)];

    // Slap's pranks.
    public static readonly Color PrankDurianGreen = new(0.62f, 0.74f, 0.3f, 1f);
    public static readonly Color PrankDurianFlesh = new(1f, 0.86f, 0.42f, 1f);
    public static readonly Color PrankPoop = new(0.6f, 0.42f, 0.3f, 1f);
    public static readonly Color PrankBug = new(0.45f, 0.3f, 0.22f, 1f);
    public static readonly Color PrankSack = new(0.96f, 0.92f, 0.84f, 1f);
    public static readonly Color PrankEye = new(0.2f, 0.16f, 0.2f, 1f);
    /// <summary>
    /// White with alpha 0. It shares its red, green and blue with PrankSmudge, so a blend between
    /// the two changes only the opacity and brings in no dark tint.
    /// </summary>
    public static readonly Color PrankClear = new(1f, 1f, 1f, 0f);
    public static readonly Color PrankSmudge = new(1f, 1f, 1f, 0.99f);

    // Trade's table.
    public static readonly Color TradeMatBoy = new(0.55f, 0.78f, 1f, 1f);
    public static readonly Color TradeMatGirl = new(1f, 0.62f, 0.76f, 1f);
    public static readonly Color TradeAddBlue = new(0.45f, 0.68f, 1f, 1f);
    public static readonly Color TradeAgreeGreen = new(0.42f, 0.84f, 0.55f, 1f);
    public static readonly Color TradeRejectRed = new(1f, 0.45f, 0.5f, 1f);
    /// <summary>
    /// Close to TradeMatBoy but a little darker in red and green, so a sleeve lying across the mat
    /// can still be told from it.
    /// </summary>
    public static readonly Color TradeBoySleeve = new(0.5f, 0.7f, 1f, 1f);
    public static readonly Color TradeGirlSleeve = new(1f, 0.66f, 0.78f, 1f);

    // The trader's hand.
    public static readonly Color TraderHandSkin = new(1f, 0.85f, 0.74f, 1f);
    public static readonly Color TraderHandNail = new(1f, 0.93f, 0.9f, 1f);

    // Truth Dare's props.
    public static readonly Color TruthDareGlass = new(0.55f, 0.85f, 0.78f, 1f);
    public static readonly Color TruthDareLace = new(1f, 0.72f, 0.84f, 1f);

    // The attack area's cone.
    public static readonly Color AttackCone = new(1f, 0.86f, 0.35f, 0.55f);

    // The bubbles' gifts.
    public static readonly Color GiftFilm = new(0.84f, 0.92f, 0.99f, 1f);
    public static readonly Color GiftDome = new(0.7f, 0.86f, 1f, 1f);
    /// <summary>
    /// Darker and greyer than GiftDome, whose blue is at 1 against 0.9 here.
    /// </summary>
    public static readonly Color GiftFlat = new(0.74f, 0.8f, 0.9f, 1f);

    // The sugar candy and its tools.
    public static readonly Color CandyHoney = new(0.93f, 0.62f, 0.28f, 1f);
    public static readonly Color CandyShape = new(0.99f, 0.76f, 0.4f, 1f);
    /// <summary>
    /// The darkest of the three candy tones: red runs from 0.99 in CandyShape through 0.93 in
    /// CandyHoney to 0.74 here. Keep that order so the groove reads as a cut line.
    /// </summary>
    public static readonly Color CandyGroove = new(0.74f, 0.44f, 0.2f, 1f);
    public static readonly Color CandySteel = new(0.86f, 0.88f, 0.94f, 1f);
    public static readonly Color CandyBead = new(1f, 0.55f, 0.68f, 1f);

    // The furniture.
    public static readonly Color FurnitureLeaf = new(0.45f, 0.76f, 0.5f, 1f);
    /// <summary>
    /// Lighter than FurnitureLeaf by 0.15, 0.1 and 0.08, so leaves in the two greens stand apart.
    /// </summary>
    public static readonly Color FurnitureLeafLight = new(0.6f, 0.86f, 0.58f, 1f);
    public static readonly Color FurniturePot = new(0.95f, 0.64f, 0.52f, 1f);
    /// <summary>
    /// Alpha is 1, so this is a pale blue surface and not a see-through one. Of the glass colours
    /// here, GuessJuiceGlassTint is the one with a low alpha.
    /// </summary>
    public static readonly Color FurnitureGlass = new(0.78f, 0.9f, 1f, 1f);
    public static readonly Color FurnitureBulb = new(1f, 0.95f, 0.72f, 1f);
    public static readonly Color FurnitureGlobe = new(0.6f, 0.82f, 1f, 1f);

    // The furniture icons.
    public static readonly Color FurnitureIconInk = new(0.36f, 0.27f, 0.42f, 0.22f);
    public static readonly Color FurnitureIconBackWall = new(1f, 0.94f, 0.92f, 1f);
    public static readonly Color FurnitureIconSkirting = new(0.86f, 0.76f, 0.74f, 1f);

    // The window wall.
    public static readonly Color WindowSky = new(0.7f, 0.87f, 1f, 1f);
    public static readonly Color WindowSun = new(1f, 0.9f, 0.55f, 1f);

    // The juices' ingredients.
    public static readonly Color JuiceCream = new(1f, 0.97f, 0.9f, 1f);
    /// <summary>
    /// Darker than JuiceChocBar in every channel, and the two are separate literals.
    /// </summary>
    public static readonly Color JuiceChoc = new(0.36f, 0.22f, 0.16f, 1f);
    public static readonly Color JuiceLeaf = new(0.42f, 0.74f, 0.4f, 1f);
    public static readonly Color JuiceEye = new(0.2f, 0.14f, 0.2f, 1f);
    public static readonly Color JuiceDark = new(0.2f, 0.15f, 0.16f, 1f);
    public static readonly Color JuiceYellow = new(1f, 0.88f, 0.3f, 1f);
    public static readonly Color JuiceStem = new(0.55f, 0.6f, 0.3f, 1f);
    public static readonly Color JuiceGold = new(0.95f, 0.72f, 0.25f, 1f);
    public static readonly Color JuiceGreen = new(0.6f, 0.86f, 0.42f, 1f);
    public static readonly Color JuiceCheek = new(1f, 0.6f, 0.65f, 1f);
    public static readonly Color JuiceBlue = new(0.5f, 0.72f, 0.95f, 1f);
    public static readonly Color JuiceBun = new(0.96f, 0.74f, 0.45f, 1f);
    public static readonly Color JuiceSausage = new(0.86f, 0.38f, 0.32f, 1f);
    public static readonly Color JuiceMustard = new(1f, 0.85f, 0.2f, 1f);
    public static readonly Color JuiceIce = new(0.75f, 0.92f, 1f, 1f);
    public static readonly Color JuiceCrepe = new(0.98f, 0.82f, 0.52f, 1f);
    public static readonly Color JuiceEgg = new(1f, 0.93f, 0.5f, 1f);
    public static readonly Color JuiceHusk = new(0.72f, 0.76f, 0.35f, 1f);
    public static readonly Color JuiceStemBrown = new(0.5f, 0.42f, 0.25f, 1f);
    public static readonly Color JuiceNote = new(0.55f, 0.82f, 0.6f, 1f);
    public static readonly Color JuiceBand = new(1f, 0.93f, 0.75f, 1f);
    public static readonly Color JuiceChocBar = new(0.45f, 0.27f, 0.2f, 1f);
    /// <summary>
    /// Same value as CandyBead, held separately.
    /// </summary>
    public static readonly Color JuiceWrapper = new(1f, 0.55f, 0.68f, 1f);
    public static readonly Color JuiceFoil = new(0.85f, 0.85f, 0.9f, 1f);
    public static readonly Color JuiceFat = new(1f, 0.9f, 0.86f, 1f);
    public static readonly Color JuiceMeat = new(0.9f, 0.42f, 0.42f, 1f);
    public static readonly Color JuiceMarble = new(1f, 0.8f, 0.8f, 1f);
    public static readonly Color JuiceSkin = new(0.97f, 0.94f, 0.9f, 1f);
    public static readonly Color JuiceTip = new(0.9f, 0.82f, 0.7f, 1f);
    public static readonly Color JuiceRoot = new(0.8f, 0.7f, 0.55f, 1f);
    public static readonly Color JuiceCrust = new(0.85f, 0.58f, 0.34f, 1f);
    public static readonly Color JuiceCrumb = new(1f, 0.9f, 0.7f, 1f);
    public static readonly Color JuiceButter = new(1f, 0.93f, 0.55f, 1f);
    public static readonly Color JuiceSoap = new(0.75f, 0.72f, 0.98f, 1f);
    public static readonly Color JuiceBubble = new(0.88f, 0.96f, 1f, 1f);
    /// <summary>
    /// Keeps JuiceGreen's blue of 0.42 and lowers red and green, so it looks deeper without turning
    /// bluish.
    /// </summary>
    public static readonly Color JuiceGreenDeep = new(0.45f, 0.75f, 0.42f, 1f);
    public static readonly Color JuiceStripe = new(0.28f, 0.55f, 0.3f, 1f);
    public static readonly Color JuiceStemOlive = new(0.5f, 0.45f, 0.25f, 1f);
    public static readonly Color JuicePurple = new(0.78f, 0.45f, 0.75f, 1f);
    public static readonly Color JuiceRootPale = new(0.85f, 0.78f, 0.6f, 1f);
    public static readonly Color JuiceRed = new(0.93f, 0.25f, 0.25f, 1f);
    public static readonly Color JuiceShine = new(1f, 0.7f, 0.7f, 1f);

    // The drinks' bottles.
    public static readonly Color DrinkBeerCap = new(0.95f, 0.78f, 0.3f, 1f);
    public static readonly Color DrinkBeerLabel = new(1f, 0.95f, 0.8f, 1f);
    public static readonly Color DrinkBeerGlass = new(0.86f, 0.56f, 0.24f, 1f);
    public static readonly Color DrinkChampagneCap = new(1f, 0.84f, 0.4f, 1f);
    public static readonly Color DrinkChampagneLabel = new(1f, 0.88f, 0.55f, 1f);
    public static readonly Color DrinkChampagneGlass = new(0.42f, 0.66f, 0.5f, 1f);
    public static readonly Color DrinkColaCap = new(0.95f, 0.4f, 0.42f, 1f);
    public static readonly Color DrinkColaLabel = new(0.98f, 0.42f, 0.45f, 1f);
    public static readonly Color DrinkColaGlass = new(0.56f, 0.32f, 0.26f, 1f);
    public static readonly Color DrinkLemonSodaCap = new(0.4f, 0.78f, 0.5f, 1f);
    public static readonly Color DrinkLemonSodaLabel = new(0.98f, 0.95f, 0.55f, 1f);
    public static readonly Color DrinkLemonSodaGlass = new(0.55f, 0.85f, 0.55f, 1f);

    // The item pictures.
    public static readonly Color ItemRttClear = new(1f, 1f, 1f, 0f);
    public static readonly Color ItemRttLight = new(1f, 0.97f, 0.92f, 1f);

    // The juices' particles.
    public static readonly Color FxJuiceTo = new(1f, 0.6f, 0.5f, 1f);
    public static readonly Color FxJuiceFrom = new(1f, 0.8f, 0.5f, 1f);
    public static readonly Color FxWormTo = new(0.45f, 0.75f, 0.35f, 1f);
    public static readonly Color FxWormFrom = new(0.6f, 0.88f, 0.42f, 1f);
    public static readonly Color FxIceTo = new(0.65f, 0.85f, 1f, 1f);
    public static readonly Color FxIceFrom = new(0.85f, 0.96f, 1f, 1f);
    /// <summary>
    /// Both ends keep alpha 0.9, so the blend changes hue, from red to orange, and not opacity.
    /// </summary>
    public static readonly Color FxPepperSteamTo = new(1f, 0.7f, 0.35f, 0.9f);
    public static readonly Color FxPepperSteamFrom = new(1f, 0.45f, 0.3f, 0.9f);
    public static readonly Color FxVomitTo = new(0.8f, 0.9f, 0.45f, 1f);
    public static readonly Color FxVomitFrom = new(0.62f, 0.85f, 0.4f, 1f);
    public static readonly Color FxPepperTo = new(1f, 0.8f, 0.3f, 1f);
    public static readonly Color FxPepperFrom = new(1f, 0.4f, 0.25f, 1f);
    /// <summary>
    /// Alpha is 0.85 at both ends; only red and green shift, by 0.05 and 0.12.
    /// </summary>
    public static readonly Color FxBubblesTo = new(0.85f, 0.85f, 1f, 0.85f);
    public static readonly Color FxBubblesFrom = new(0.9f, 0.97f, 1f, 0.85f);

    // The kiss finder's mark.
    public static readonly Color KissFindGold = new(1f, 0.78f, 0.24f, 1f);
    public static readonly Color KissFindGlow = new(1f, 0.95f, 0.7f, 1f);

    // The party bursts.
    public static readonly Color PartyHeartsTo = new(1f, 0.78f, 0.85f, 1f);
    public static readonly Color PartyHeartsFrom = new(1f, 0.55f, 0.7f, 1f);
    /// <summary>
    /// Besides turning browner, this end is more transparent than its start, with alpha 0.7 against
    /// 0.8.
    /// </summary>
    public static readonly Color PartyStinkTo = new(0.78f, 0.7f, 0.4f, 0.7f);
    public static readonly Color PartyStinkFrom = new(0.62f, 0.78f, 0.36f, 0.8f);

    // Shake Effects: the drinks' spray, by drink.
    public static readonly Color ShakeBeer = new(1f, 0.84f, 0.45f, 1f);
    public static readonly Color ShakeChampagne = new(1f, 0.93f, 0.62f, 1f);
    /// <summary>
    /// Slightly lighter than DrinkColaGlass, by 0.06 in red and 0.04 in the other two channels.
    /// </summary>
    public static readonly Color ShakeCola = new(0.62f, 0.36f, 0.3f, 1f);
    public static readonly Color ShakeLemonSoda = new(0.72f, 0.95f, 0.6f, 1f);

    // Shake's particles.
    public static readonly Color ShakeFoam = new(1f, 0.99f, 0.96f, 1f);

    // The tap flashes.
    public static readonly Color TapBlue = new(0.55f, 0.78f, 1f, 1f);
    public static readonly Color TapGreen = new(0.55f, 0.95f, 0.65f, 1f);
    /// <summary>
    /// FaceTongue has the same value but is not tied to it.
    /// </summary>
    public static readonly Color TapRed = new(1f, 0.55f, 0.6f, 1f);

    // The characters' bodies.
    public static readonly Color RoleFrame = new(0.3f, 0.26f, 0.3f, 1f);

    // The other characters' looks.
    public static readonly Color RoleBoyShoes = new(0.95f, 0.95f, 0.95f, 1f);
    /// <summary>
    /// Boy, father and trader each get shoes, hair, trousers and shirt as single fixed colours,
    /// unlike the choices offered by Hair and Outfits.
    /// </summary>
    public static readonly Color RoleBoyHair = new(0.32f, 0.24f, 0.22f, 1f);
    public static readonly Color RoleBoyTrousers = new(0.36f, 0.42f, 0.62f, 1f);
    public static readonly Color RoleBoyShirt = new(0.6f, 0.78f, 1f, 1f);
    public static readonly Color RoleFatherShoes = new(0.4f, 0.3f, 0.26f, 1f);
    public static readonly Color RoleFatherHair = new(0.5f, 0.48f, 0.5f, 1f);
    public static readonly Color RoleFatherTrousers = new(0.46f, 0.4f, 0.36f, 1f);
    public static readonly Color RoleFatherShirt = new(0.72f, 0.86f, 0.72f, 1f);
    public static readonly Color RoleTraderShoes = new(0.85f, 0.5f, 0.4f, 1f);
    public static readonly Color RoleTraderHair = new(0.2f, 0.18f, 0.2f, 1f);
    public static readonly Color RoleTraderTrousers = new(0.5f, 0.55f, 0.7f, 1f);
    public static readonly Color RoleTraderShirt = new(1f, 0.8f, 0.55f, 1f);

    // The painted faces.
    public static readonly Color FaceInk = new(0.26f, 0.18f, 0.22f, 1f);
    public static readonly Color FaceShine = new(1f, 1f, 1f, 1f);
    public static readonly Color FaceLips = new(0.86f, 0.4f, 0.46f, 1f);
    public static readonly Color FaceMouthIn = new(0.62f, 0.22f, 0.3f, 1f);
    public static readonly Color FaceTongue = new(1f, 0.55f, 0.6f, 1f);
    /// <summary>
    /// From here the face tints have an alpha below 1 and mix with the skin. Blended over Skin at
    /// 0.45, green becomes 0.45 x 0.5 + 0.55 x 0.87, about 0.7, so the result is near (1, 0.7,
    /// 0.69).
    /// </summary>
    public static readonly Color FaceBlush = new(1f, 0.5f, 0.58f, 0.45f);
    /// <summary>
    /// Redder and, at alpha 0.7, much more covering than FaceBlush; both differences make it
    /// stronger.
    /// </summary>
    public static readonly Color FaceStrongBlush = new(1f, 0.36f, 0.46f, 0.7f);
    public static readonly Color FaceSick = new(0.5f, 0.78f, 0.45f, 0.55f);
    public static readonly Color FaceChill = new(0.5f, 0.7f, 1f, 0.55f);
    public static readonly Color FaceHeat = new(1f, 0.3f, 0.2f, 0.6f);

    // Furniture Builds: the books on a shelf.
    public static readonly Color[] FurnitureBooks =
    [
        new(1f, 0.62f, 0.68f, 1f), new(0.62f, 0.8f, 0.98f, 1f), new(1f, 0.86f, 0.5f, 1f),
        new(0.6f, 0.86f, 0.74f, 1f), new(0.78f, 0.68f, 0.95f, 1f), new(1f, 0.76f, 0.56f, 1f),
    ];

    // The rooms' wallpapers and floors, by level.
    public static readonly Color PaperStripeLight = new(1f, 0.95f, 0.95f, 1f);
    /// <summary>
    /// Shares full red with PaperStripeLight and lowers only green and blue, which keeps the stripe
    /// a soft pink.
    /// </summary>
    public static readonly Color PaperStripe = new(1f, 0.84f, 0.87f, 1f);
    public static readonly Color PaperMint = new(0.78f, 0.93f, 0.86f, 1f);
    public static readonly Color PaperHeart = new(1f, 1f, 1f, 0.85f);
    /// <summary>
    /// End colour first again, as with the particle pairs; the blend deepens from PaperSkyFrom to
    /// this.
    /// </summary>
    public static readonly Color PaperSkyTo = new(0.68f, 0.84f, 0.98f, 1f);
    public static readonly Color PaperSkyFrom = new(0.82f, 0.91f, 1f, 1f);
    public static readonly Color PaperLilac = new(0.86f, 0.8f, 0.97f, 1f);
    public static readonly Color PaperButter = new(1f, 0.93f, 0.72f, 1f);
    public static readonly Color PaperPetal = new(1f, 0.68f, 0.74f, 1f);
    public static readonly Color PaperPetalHeart = new(1f, 0.98f, 0.9f, 1f);
    public static readonly Color PaperCream = new(0.99f, 0.93f, 0.88f, 1f);
    public static readonly Color PaperDot = new(1f, 0.72f, 0.76f, 0.8f);
    public static readonly Color SkirtingBoard = new(1f, 1f, 1f, 1f);
    /// <summary>
    /// At alpha 0.6 over the white SkirtingBoard this comes out near (0.88, 0.82, 0.81), softer
    /// than the numbers suggest.
    /// </summary>
    public static readonly Color SkirtingLine = new(0.8f, 0.7f, 0.68f, 0.6f);
    /// <summary>
    /// The darker partner of FloorRosyPlank. The honey and plain plank floors are paired the same
    /// way, dark first, and each pair has to be retuned together.
    /// </summary>
    public static readonly Color FloorRosyPlankDark = new(0.9f, 0.7f, 0.7f, 1f);
    public static readonly Color FloorRosyPlank = new(0.96f, 0.8f, 0.78f, 1f);
    public static readonly Color FloorCreamTile = new(1f, 0.97f, 0.92f, 1f);
    public static readonly Color FloorMintTile = new(0.7f, 0.9f, 0.8f, 1f);
    public static readonly Color FloorCarpet = new(0.8f, 0.74f, 0.93f, 1f);
    /// <summary>
    /// White at alpha 0.6, so the carpet shows through: over FloorCarpet it gives about (0.92, 0.9,
    /// 0.97).
    /// </summary>
    public static readonly Color FloorCarpetDot = new(1f, 1f, 1f, 0.6f);
    public static readonly Color FloorSkyTile = new(0.72f, 0.86f, 0.98f, 1f);
    public static readonly Color FloorStar = new(1f, 1f, 1f, 0.9f);
    public static readonly Color FloorHoneyDark = new(0.93f, 0.72f, 0.44f, 1f);
    public static readonly Color FloorHoney = new(0.98f, 0.8f, 0.5f, 1f);
    public static readonly Color FloorPlankDark = new(0.87f, 0.7f, 0.55f, 1f);
    public static readonly Color FloorPlank = new(0.93f, 0.78f, 0.62f, 1f);
}
