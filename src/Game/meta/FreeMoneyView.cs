/*
 * Adds Define.freeMoney coins for each tap on the Get button, with no video in between, and leaves
 * the panel open until its close button is tapped. Awake builds the node first, because the label
 * and both click bindings go through it.
 */
using System.Globalization;
using Engine;
using Engine.UI;
using Game.MiniFramework.Handle;
using Game.MiniFramework.Ui;
using Game.shell;

namespace Game.meta;

/// <summary>The free-coins panel: every tap of its button adds 300 coins.</summary>
public sealed class FreeMoneyView : BaseView
{
    public FreeMoneyViewNode node = null!;

    protected override void Awake()
    {
        node = new FreeMoneyViewNode(transform);
        if (node.valueText is not null)
        {
            node.valueText.text = string.Format(CultureInfo.InvariantCulture, "x{0}", Define.freeMoney);
        }

        if (node.Close is not null)
        {
            // Inside the lambda, Close() is the view's own method, while node.Close is the tapped
            // child.
            EventHandle.Add<EventHandle.Click>(node.Close, _ => Close());
        }

        if (node.Get is not null)
        {
            EventHandle.Add<EventHandle.Click>(node.Get, _ => OnGet());
        }
    }

    public void OnGet() => UserData.Single.AddGold(Define.freeMoney);
}

/// <summary>The marked children of the free-coins panel.</summary>
public sealed class FreeMoneyViewNode(Transform root) : Node(root)
{
    /// <summary>
    /// The path runs from the panel's root, so it must change together with the child's name or
    /// place under "bg".
    /// </summary>
    [NodePath("bg/@valueText")]
    public Text valueText = null!;

    [NodePath("bg/@Close")]
    public Transform Close = null!;

    [NodePath("bg/@Get")]
    public Transform Get = null!;
}
