using Game.MiniFramework.Ui;

namespace Game.meta;

/// <summary>The bonus panel that a win of every seventh level opens. Its template is not made yet.</summary>
public sealed class BounsView : BaseView
{
}
