/*
 * Checks that a Furniture component shows the item the player has placed in its group, whichever
 * res its own object starts with. The host gets and uses 3:2 before the room loads, Place builds
 * one stand under a new parent, and the theory then inspects what that parent holds five frames
 * later.
 */
using Engine;
using Game.meta;
using Game.shell;

namespace Game.Tests.meta;

public sealed class FurnitureComponentTests : IDisposable
{
    readonly HomeHost game = new(() =>
    {
        var data = FurnitureData.Single();
        data.Get("3:2");
        data.Use("3:2");
    });

    public void Dispose() => game.Dispose();

    Transform Place(Furniture.Group group, string res)
    {
        Transform parent = null!;
        game.Host.Run(() =>
        {
            parent = new GameObject("shelf").transform;
            var stand = new GameObject(res);
            // Inactive until group, res and isUpdate are filled in, so the component first becomes
            // active with its settings complete.
            stand.SetActive(false);
            stand.transform.SetParent(parent, false);
            stand.transform.localPosition = new Vector3(1f, 0f, 2f);
            var f = stand.AddComponent<Furniture>();
            f.group = group;
            f.res = res;
            f.isUpdate = true;
            stand.SetActive(true);
        });
        game.Host.RunFrames(5);
        return parent;
    }

    [Theory]
    [InlineData("3_sofa_1", "3_sofa_2")]
    [InlineData("3_sofa_2", "3_sofa_2")]
    public void AnObjectShowsThePlacedItemOfItsGroupInItsOwnPlace(string own, string shown)
    {
        var parent = Place(Furniture.Group.Sofa, own);
        var child = Assert.Single(Enumerable.Range(0, parent.childCount).Select(parent.GetChild));
        Assert.StartsWith(shown, child.name, StringComparison.Ordinal);
        Assert.Equal(new Vector3(1f, 0f, 2f), child.localPosition);
    }
}
