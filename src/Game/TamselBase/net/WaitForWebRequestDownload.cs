using Engine;

namespace Game.TamselBase.net;

/// <summary>Lets a routine wait until a download has ended in any way.</summary>
public sealed class WaitForWebRequestDownload(WebRequestDownload request) : CustomYieldInstruction
{
    public override bool keepWaiting => !request.isDone;
}
