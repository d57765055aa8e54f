/*
 * Names the stages of a temporary file, which steer how reading goes on and how closing ends, and
 * the outcomes a download reports.
 */
namespace Game.TamselBase.net;

public sealed partial class WebRequestDownload
{
    public enum ContentStateEnum
    {
        Downloading = 0,
        Canceling = 1,
        Completed = 2,
        Failed = 3,
    }

    public enum ErrorCodeEnum
    {
        None = 0,
        Cancel = 1,
        NoResponse = 2,
        DownloadError = 3,
        TimeOut = 4,
        Abort = 5,
        NotFound = 6,
        Forbidden = 7,
        SpaceNotEnough = 8,
        FileMissing = 9,
        UnmatchedLength = 10,
    }
}
