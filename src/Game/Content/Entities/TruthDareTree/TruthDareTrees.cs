/*
 * Scripts five evening conversations as chains of steps that Template turns into game objects; the
 * id given to Template repeats the last part of the Content path. In each chain the girl greets,
 * Spin picks a side, and the camera step after it must name the same side: LookAtGirl follows
 * toGirl: true, LookAtBoy follows false. TruthOrDare then takes one lambda per choice, and Answers
 * inside a branch pairs an option's text id with the steps it leads to. Goodbye is chained outside
 * the branches, so it is written once per evening. TwoRounds runs spin and choice twice and alone
 * passes levelEnd.
 */
using Engine;
using static Game.Content.Entities.TruthDareTree.TruthDareSteps;

namespace Game.Content.Entities.TruthDareTree;

/// <summary>The five truth-or-dare evenings, one per TruthDare day, each a conversation around the bottle.</summary>
public static class TruthDareTrees
{
    /// <summary>
    /// Used for kind answers in truth branches, with GirlHead as the place each time, just before
    /// her closing line (20325 or 20326). Effect receives this exact string, so a changed value has
    /// to match what Effect looks up.
    /// </summary>
    const string Hearts = "TruthDare_Hearts";
    /// <summary>
    /// Marks a dare carried out, over the head of whoever is being celebrated: BoyHead after the
    /// bucket in FirstCrush, GirlHead after the joke in Joke. Where it accompanies the "Duck" move,
    /// Wait(1.6f) follows, so the next line does not start on top of the dance; keep that pair
    /// together when adding another dance.
    /// </summary>
    const string Confetti = "TruthDare_Confetti";
    /// <summary>
    /// Goes with singing, in truth and dare branches alike, so the choice taken does not decide the
    /// effect. The song in Smile adds Wait(1.2f) before she reacts, while the sung answers in
    /// Shower and Joke go straight on. Joke also shows that an option's id need not be the line he
    /// speaks: picking 20330 plays He("20315"), whereas most options elsewhere reuse their own id.
    /// Check both numbers when editing a branch.
    /// </summary>
    const string Notes = "TruthDare_Notes";

    /// <summary>First evening: the bottle picks him; a crush or the bucket.</summary>
    [Content("Entities/TruthDareTree/1001")]
    public static GameObject FirstCrush() => Template("1001", s => s
        .Move("girl", "happy").She("20301")
        .Spin(toGirl: false)
        .LookAtBoy().She("20305", 2f).She("20302", 2f)
        .TruthOrDare(
            truth => truth.She("20307")
                .Answers(
                    "20311", sweet => sweet.He("20311", 2f).Move("girl", "happy").Effect(Hearts, GirlHead).She("20325"),
                    "20312", secret => secret.He("20312", 2f).Move("girl", "angry").She("20327")),
            dare => dare.She("20318")
                .Answers(
                    "20334", brave => brave.He("20334", 2f).Move("bucket", "wear").Move("girl", "happy").Effect(Confetti, BoyHead).She("20324"),
                    "20335", pass => pass.He("20335", 2f).Move("girl", "angry").She("20333", 2f).Move("bucket", "wear").She("20324")))
        .Goodbye());

    /// <summary>Second evening: the bottle picks her; he asks or dares her.</summary>
    [Content("Entities/TruthDareTree/1002")]
    public static GameObject Shower() => Template("1002", s => s
        .Move("girl", "happy").She("20301")
        .Spin(toGirl: true)
        .LookAtGirl().Move("girl", "Terrified").She("20306", 2f).He("20302", 2f)
        .TruthOrDare(
            truth => truth
                .Answers(
                    "20309", sing => sing.He("20309").Move("girl", "happy").Effect(Notes, GirlHead).She("20315"),
                    "20310", silly => silly.He("20310").Move("girl", "Confused").She("20312").Move("bra", "wear").Move("girl", "happy").She("20324")),
            dare => dare
                .Answers(
                    "20317", dance => dance.He("20317").She("20334", 2f).Move("girl", "Duck").Effect(Confetti, GirlHead).Wait(1.6f).He("20324"),
                    "20319", ride => ride.He("20319").Move("girl", "angry").She("20333").Move("girl", "happy").She("20326")))
        .Goodbye());

    /// <summary>Third evening: what he likes about her, or a dance.</summary>
    [Content("Entities/TruthDareTree/1003")]
    public static GameObject Smile() => Template("1003", s => s
        .Move("girl", "happy").She("20301")
        .Spin(toGirl: false)
        .LookAtBoy().She("20305", 2f).She("20302", 2f)
        .TruthOrDare(
            truth => truth.She("20308")
                .Answers(
                    "20313", smile => smile.He("20313", 2f).Move("girl", "happy").Effect(Hearts, GirlHead).She("20325"),
                    "20314", cooking => cooking.He("20314", 2f).Move("girl", "good").Effect(Hearts, GirlHead).She("20326")),
            dare => dare.She("20317")
                .Answers(
                    "20321", dance => dance.Move("boy", "Duck").Effect(Confetti, BoyHead).Wait(1.6f).Move("girl", "happy").She("20324"),
                    "20323", song => song.Move("boy", "standTalk").Effect(Notes, BoyHead).Wait(1.2f).Move("girl", "happy").She("20328")))
        .Goodbye());

    /// <summary>Fourth evening: singing in the shower, or a joke.</summary>
    [Content("Entities/TruthDareTree/1004")]
    public static GameObject Joke() => Template("1004", s => s
        .Move("girl", "happy").She("20301")
        .Spin(toGirl: false)
        .LookAtBoy().She("20305", 2f).She("20302", 2f)
        .TruthOrDare(
            truth => truth.She("20309")
                .Answers(
                    "20330", yes => yes.He("20315", 2f).Move("boy", "standTalk").Effect(Notes, BoyHead).Move("girl", "happy").She("20324"),
                    "20331", no => no.He("20316", 2f).Move("girl", "Confused").She("20327")),
            dare => dare.She("20320")
                .Answers(
                    "20332", joke => joke.Move("boy", "standTalk").Wait(1.2f).Move("girl", "happy").Effect(Confetti, GirlHead).She("20324"),
                    "20333", refuse => refuse.He("20333", 2f).Move("girl", "angry").She("20326").Move("bucket", "wear")))
        .Goodbye());

    /// <summary>Last evening: two spins, first her, then him.</summary>
    [Content("Entities/TruthDareTree/1005")]
    public static GameObject TwoRounds() => Template("1005", s => s
        .Move("girl", "happy").She("20301")
        .Spin(toGirl: true)
        .LookAtGirl().Move("girl", "Terrified").She("20306", 2f).He("20302", 2f)
        .TruthOrDare(
            truth => truth.He("20310").Move("girl", "Confused").She("20312"),
            dare => dare.He("20319").She("20334", 2f).Move("girl", "happy").Effect(Confetti, GirlHead))
        .LookAtTable().She("20305", 1.5f)
        .Spin(toGirl: false)
        .LookAtBoy().She("20302", 2f)
        .TruthOrDare(
            truth => truth.She("20307")
                .Answers(
                    "20311", sweet => sweet.He("20311", 2f).Move("girl", "happy").Effect(Hearts, GirlHead).She("20325"),
                    "20312", secret => secret.He("20312", 2f).Move("girl", "angry").She("20327")),
            dare => dare.She("20317")
                .Answers(
                    "20334", dance => dance.Move("boy", "Duck").Effect(Confetti, BoyHead).Wait(1.6f).Move("girl", "happy").She("20324"),
                    "20335", pass => pass.He("20335", 2f).Move("girl", "angry").She("20333", 2f).Move("bra", "wear").She("20324")))
        .Goodbye(levelEnd: 1));
}
