/*
 * Stores a download's body in a temporary file, picks up the part an earlier run left, and moves
 * the finished file over the target. The constructor opens the file and reads any trailer into
 * lastModified and lastTimeCompletedLength. Accept must come next, to set the start position and
 * open the response stream; Write then appends what has been read into the shared buffer. Verify
 * compares lengths, and Close moves, keeps or deletes the file. Close goes by state, so state must
 * be set before it.
 */
using System.Globalization;
using System.Net;
using System.Text;

namespace Brambleway.Foundation.Downloads;

public partial class WebRequestDownload
{
    /// <summary>The file side of one download.</summary>
    /// <remarks>
    /// The body goes into a temporary file beside the target. A failure leaves it there with a trailer: the server's
    /// last-modified time in ticks, as 32 decimal digits, by which a later run asks whether the part is still good.
    /// </remarks>
    public sealed class ContentDownload
    {
        /// <summary>
        /// Must equal the width in the "D32" format that CloseFile writes, or the trailer could not
        /// be read back.
        /// </summary>
        public const int FILE_LAST_MODIFIED_SIZE = 32;
        public const int BUFFER_SIZE = 1024;
        public const string TEMP_EXTENSION_NAME = ".download";

        internal readonly byte[] buffer = new byte[BUFFER_SIZE];
        internal FileStream? fs;
        internal DateTime lastModified;
        /// <summary>
        /// Body bytes already on disk, without the trailer; 0 means starting from the beginning.
        /// </summary>
        internal long lastTimeCompletedLength;
        internal ContentStateEnum state;
        internal Stream? responseStream;

        private readonly string? fileFullName;
        private HttpResponseMessage? _webResponse;

        internal ContentDownload(string? fullName)
        {
            fileFullName = fullName;
            // A failed attempt tries to delete the temporary file, so the second can start with a
            // fresh one. If both fail, fs stays null and Write throws.
            if (!OpenFile())
            {
                OpenFile();
            }
        }

        public enum ContentStateEnum
        {
            Downloading,
            Canceling,
            Completed,
            Failed,
        }

        public string tempFileFullName => fileFullName + TEMP_EXTENSION_NAME;

        /// <summary>Readies the file for a body, whole or resumed, and gives its final length; 0 if unknown.</summary>
        internal long Accept(HttpResponseMessage response)
        {
            var headers = response.Content.Headers;
            if (response.StatusCode == HttpStatusCode.OK)
            {
                // Status 200 brings the whole body, even if a range was asked for, so the old part
                // is discarded.
                lastTimeCompletedLength = 0;
            }
            else if (headers.ContentRange?.From is { } from && from != lastTimeCompletedLength)
            {
                // Disposed here because Close does not know this response yet. Appending from
                // another offset would leave a gap or repeat bytes.
                response.Dispose();
                throw new InvalidDataException($"The server resumed at {from}, not at {lastTimeCompletedLength}.");
            }

            _webResponse = response;
            responseStream = response.Content.ReadAsStream();

            // Also cuts the trailer off, which a short remainder would not overwrite.
            fs?.SetLength(lastTimeCompletedLength);
            fs?.Seek(0, SeekOrigin.End);
            // Resuming at 600 of 1000, the range header states 1000 itself; failing that, 600 held
            // plus a content length of 400 gives the same.
            return headers.ContentRange?.Length ?? (lastTimeCompletedLength + headers.ContentLength) ?? 0;
        }

        internal void Write(int count) =>
            (fs ?? throw new IOException($"{tempFileFullName} is not open.")).Write(buffer, 0, count);

        /// <summary>
        /// An expected length of 0 means unknown and accepts any file that is not empty; an empty
        /// file is always UnmatchedLength.
        /// </summary>
        internal ErrorCodeEnum Verify(long expectedLength) => new FileInfo(tempFileFullName) switch
        {
            { Exists: false } => ErrorCodeEnum.FileMissing,
            { Length: > 0 and var actual } when expectedLength == 0 || actual == expectedLength => ErrorCodeEnum.None,
            _ => ErrorCodeEnum.UnmatchedLength,
        };

        /// <summary>
        /// Keeping a part needs the response's Last-Modified header; without it an unfinished file
        /// is deleted. A completed download must pass false, or the trailer would end up in the
        /// finished file.
        /// </summary>
        internal void Close(bool keepForResume)
        {
            using var response = _webResponse;
            using var body = responseStream;
            (_webResponse, responseStream) = (null, null);
            // The stamp is read while the response is still open; body and response are disposed
            // after this call, even if it throws.
            CloseFile(keepForResume ? response?.Content.Headers.LastModified : null);
        }

        private void CloseFile(DateTimeOffset? resumeStamp)
        {
            // The block closes the file before the move or deletion below, which Windows would
            // refuse on an open one.
            using (var file = fs)
            {
                fs = null;
                if (resumeStamp is { } stamp)
                {
                    // The position is at the end of the body, since Accept sought there and each
                    // write moved it on.
                    file?.Write(Encoding.UTF8.GetBytes(stamp.UtcTicks.ToString("D32", CultureInfo.InvariantCulture)));
                }
            }

            if (state == ContentStateEnum.Completed)
            {
                File.Move(tempFileFullName, fileFullName!, overwrite: true);
            }
            else if (resumeStamp is null)
            {
                DeleteTempFile();
            }
        }

        private bool OpenFile()
        {
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(fileFullName)!);
                var what = File.Exists(tempFileFullName) ? "read old file" : "create new file";
                Log.Info($"WebRequestDownload - OpenFile - {what}\n{tempFileFullName}");

                // Unbuffered, so that every read is flushed as it is written.
                fs = new FileStream(tempFileFullName, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.Read, 0);
                // A file of 32 bytes or fewer has no room for both a body and a trailer, so the
                // completed length stays 0.
                if (fs.Length > FILE_LAST_MODIFIED_SIZE)
                {
                    ReadLastModified(fs);
                }

                return true;
            }
            catch (Exception failure)
            {
                Log.Error($"WebRequestDownload - OpenFile:{failure.Message}\n{tempFileFullName}\n{failure.StackTrace}");
                fs?.Dispose();
                fs = null;
                Log.Guard(DeleteTempFile);
                return false;
            }
        }

        private void ReadLastModified(FileStream file)
        {
            Span<byte> trailer = stackalloc byte[FILE_LAST_MODIFIED_SIZE];
            // Seek returns the new position, which is the body's length: 1000 for a file of 1032
            // bytes.
            var bodyLength = file.Seek(-trailer.Length, SeekOrigin.End);
            file.ReadExactly(trailer);
            try
            {
                // Accepts digits only. A part that ends in ordinary body bytes normally fails
                // here, and the download then starts over from 0.
                var ticks = long.Parse(trailer, NumberStyles.None, CultureInfo.InvariantCulture);
                lastModified = new DateTime(ticks, DateTimeKind.Utc);
                // Set last, so that a bad number or an impossible date leaves both fields at their
                // defaults.
                lastTimeCompletedLength = bodyLength;
            }
            catch (Exception failure) when (failure is FormatException or OverflowException or ArgumentException)
            {
                Log.Info($"WebRequestDownload - ReadLastModified: {failure.Message}\n{failure.StackTrace}");
            }
        }

        private void DeleteTempFile()
        {
            // File.Delete ignores a missing file but throws when the directory is missing; this
            // check covers both.
            if (File.Exists(tempFileFullName))
            {
                File.Delete(tempFileFullName);
            }
        }
    }
}
