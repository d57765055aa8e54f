/*
 * Keeps the partial data of one download on disk and decides what becomes of it. The constructor
 * opens or creates the temporary file and leaves the stream positioned where the next body byte
 * belongs; the downloader then attaches a response, reads into buffer and writes through fs. The
 * state set before Close picks the ending: Completed moves the file onto the target, while Failed
 * keeps it behind a trailer if a response was attached and deletes it otherwise. Nothing here
 * takes a lock, so the caller has to serialise the calls.
 */
using System.Globalization;
using System.Text;
using Engine;

namespace Game.TamselBase.net;

public sealed partial class WebRequestDownload
{
    /// <summary>
    /// The temporary file "name.download" beside the target and the body being read into it. A file left by a
    /// failed download ends in a 32-digit trailer: the server's last-modified time in ticks, for a resume.
    /// </summary>
    public sealed class ContentDownload
    {
        public const int FILE_LAST_MODIFIED_SIZE = 32;
        public const int BUFFER_SIZE = 1024;
        public const string TEMP_EXTENSION_NAME = ".download";

        readonly IWallClock clock;
        HttpStreamResponse? response;

        public ContentDownload(string? fileName, bool isNew, IWallClock clock)
        {
            this.clock = clock;
            state = ContentStateEnum.Downloading;
            fileFullName = fileName;
            buffer = new byte[BUFFER_SIZE];
            OpenFile(isNew, true);
        }

        public byte[] buffer { get; }

        public string? fileFullName { get; }

        public FileStream? fs { get; private set; }

        public DateTime lastModified { get; private set; } = DateTime.MinValue;

        /// <summary>
        /// Data bytes kept from an earlier attempt, without the trailer. It is both the offset of
        /// the Range request and the part of the progress that this attempt did not fetch.
        /// </summary>
        public long lastTimeCompletedLength { get; private set; }

        public ContentStateEnum state { get; set; }

        public string? tempFileFullName => fileFullName is null ? null : fileFullName + TEMP_EXTENSION_NAME;

        public HttpStreamResponse? webResponse
        {
            get => response;
            set
            {
                response = value;
                if (value is not null)
                {
                    responseStream = value.Body;
                }
            }
        }

        public Stream? responseStream { get; private set; }

        /// <summary>
        /// A failed open deletes the temporary file and tries once more with a new one; failedRetry
        /// is false on that second try, which ends the recursion. If it fails too, fs stays null
        /// and the constructor still returns, so users of fs must check it.
        /// </summary>
        void OpenFile(bool isNew, bool failedRetry)
        {
            try
            {
                var temp = tempFileFullName ?? throw new IOException("no local path");
                Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(temp))!);
                if (isNew || !File.Exists(temp))
                {
                    Debug.Log("WebRequestDownload - OpenFile - create new file\n" + temp);
                    fs = new FileStream(temp, FileMode.Create, FileAccess.ReadWrite);
                    lastTimeCompletedLength = 0;
                    lastModified = DateTime.MinValue;
                    return;
                }
                Debug.Log("WebRequestDownload - OpenFile - read old file\n" + temp);
                fs = new FileStream(temp, FileMode.Open, FileAccess.ReadWrite);
                lastTimeCompletedLength = fs.Length;
                if (ReadLastModified(out var time))
                {
                    lastTimeCompletedLength = fs.Length - FILE_LAST_MODIFIED_SIZE;
                    // Puts the next write on top of the old trailer. A file of 1032 bytes holds
                    // 1000 data bytes, so writing goes on at offset 1000.
                    fs.Position = lastTimeCompletedLength;
                    lastModified = time;
                }
                else
                {
                    // Without a readable trailer the age of the data is unknown, so it counts as
                    // nothing held and writing begins at the front.
                    fs.Position = 0;
                    lastTimeCompletedLength = 0;
                    lastModified = DateTime.MinValue;
                }
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                Debug.LogError("WebRequestDownload - OpenFile:" + ex.Message + "\n" + tempFileFullName + "\n" + ex.StackTrace);
                fs?.Dispose();
                fs = null;
                if (tempFileFullName is { } temp && File.Exists(temp))
                {
                    TryDelete(temp);
                }
                if (failedRetry)
                {
                    OpenFile(true, false);
                }
            }
        }

        /// <summary>The trailer's time; false when the file is too short or its last 32 bytes are no number.</summary>
        public bool ReadLastModified(out DateTime time)
        {
            time = DateTime.MinValue;
            // A file of exactly 32 bytes is refused as well, since it could hold a trailer but no
            // data to resume.
            if (fs is null || fs.Length <= FILE_LAST_MODIFIED_SIZE)
            {
                return false;
            }
            var digits = new byte[FILE_LAST_MODIFIED_SIZE];
            fs.Position = fs.Length - FILE_LAST_MODIFIED_SIZE;
            fs.ReadExactly(digits);
            var text = Encoding.ASCII.GetString(digits);
            // The range check keeps the DateTime constructor from throwing on a number that parses
            // but is no valid tick count.
            if (long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var ticks)
                && ticks >= DateTime.MinValue.Ticks && ticks <= DateTime.MaxValue.Ticks)
            {
                time = new DateTime(ticks, DateTimeKind.Local);
                return true;
            }
            Debug.Log("WebRequestDownload - ReadLastModified: the trailer is not a tick count");
            time = clock.Now;
            return false;
        }

        public bool WriteLastModified(DateTime time)
        {
            if (fs is null)
            {
                return false;
            }
            // Padding with zeros gives every time the same 32 bytes, which lets the reader find
            // the trailer by length alone. It is written at the current position, right behind the
            // data; after a resume at 1000 that added 10 bytes it fills 1010 to 1042 and so covers
            // the old one, which ended at 1032.
            fs.Write(Encoding.ASCII.GetBytes(time.Ticks.ToString("D32", CultureInfo.InvariantCulture)));
            return true;
        }

        /// <summary>Drops data from an earlier attempt: the server sends the whole file again.</summary>
        public void Restart()
        {
            if (fs is not null)
            {
                fs.SetLength(0);
                fs.Position = 0;
            }
            lastTimeCompletedLength = 0;
        }

        /// <summary>Bytes of data in the file: anything behind the last write (an old trailer) is cut off.</summary>
        public long TrimToWritten()
        {
            if (fs is null)
            {
                return 0;
            }
            fs.Flush();
            // A resumed body shorter than the old trailer leaves part of that trailer behind it:
            // with 1000 bytes held and 10 received, the file is still 1032 long and is cut to 1010
            // here.
            fs.SetLength(fs.Position);
            return fs.Length;
        }

        /// <summary>Closes without a trailer and deletes the temporary file: its data is not worth resuming.</summary>
        public void Discard()
        {
            state = ContentStateEnum.Failed;
            // DateTime.MinValue means "no time known" to CloseFile, which then writes no trailer
            // and deletes the file.
            CloseFile(DateTime.MinValue);
            responseStream = null;
            response?.Dispose();
            response = null;
        }

        public void Close()
        {
            // With no response attached the time is MinValue, so a failure before any usable
            // answer removes the temporary file.
            var time = response is null ? DateTime.MinValue : ResponseLastModified(response);
            CloseFile(time);
            responseStream = null;
            response?.Dispose();
            response = null;
        }

        /// <summary>
        /// A missing or unreadable header falls back to the current time, so the kept data still
        /// gets a usable trailer.
        /// </summary>
        DateTime ResponseLastModified(HttpStreamResponse answer) =>
            answer.Header("Last-Modified") is { } text
            && DateTimeOffset.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var stamp)
                ? stamp.LocalDateTime
                : clock.Now;

        void CloseFile(DateTime time)
        {
            if (fs is not null)
            {
                try
                {
                    if (state == ContentStateEnum.Failed && time != DateTime.MinValue)
                    {
                        WriteLastModified(time);
                    }
                }
                catch (IOException ex)
                {
                    Debug.LogError("WebRequestDownload - the trailer cannot be written: " + ex.Message);
                }
                // The stream has to be closed before the move or delete below, because it was
                // opened without sharing for deletion.
                fs.Dispose();
                fs = null;
            }
            if (tempFileFullName is not { } temp || !File.Exists(temp))
            {
                return;
            }
            if (state == ContentStateEnum.Completed)
            {
                File.Move(temp, fileFullName!, true);
            }
            else if (time == DateTime.MinValue)
            {
                TryDelete(temp);
            }
        }

        static void TryDelete(string path)
        {
            try
            {
                File.Delete(path);
            }
            catch (IOException ex)
            {
                Debug.LogError("WebRequestDownload - cannot delete " + path + ": " + ex.Message);
            }
            catch (UnauthorizedAccessException ex)
            {
                Debug.LogError("WebRequestDownload - cannot delete " + path + ": " + ex.Message);
            }
        }
    }
}
