namespace Game.MiniFramework.Ui;

/// <summary>
/// The path of a marked child under the screen's root, every step with its full name
/// ("con/@begin/@dayText"). Without it a field binds the direct child "@" + its name.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NodePathAttribute(string path) : Attribute
{
    public string Path { get; } = path;
}
