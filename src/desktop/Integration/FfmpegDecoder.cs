/*
 * FFmpeg writes raw pictures of one fixed size to a pipe, and a task per player cuts the stream
 * into frames. The first frame is published before Play is called, as a still; the reader then
 * waits, and the filling pipe holds FFmpeg back. After Play each new frame replaces the last.
 * Frame and Error are volatile because the reader sets them while other threads look.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Tamu.Desktop;

/// <summary>Decodes movies through FFmpeg, in real time, into pictures just large enough to be sampled.</summary>
public sealed class FfmpegDecoder(string program) : IVideoDecoder
{
    const int Side = 64;

    public IVideoPlayer Open(string path) => new Player(OtherProgram.Start(program,
        "-nostdin", "-v", "error", "-re", "-i", "file:" + path, "-an", "-vf", $"scale={Side}:{Side},vflip",
        "-f", "rawvideo", "-pix_fmt", "rgba", "pipe:1"));

    sealed class Player : IVideoPlayer
    {
        /// <summary>
        /// Continuations run elsewhere, so that Play returns without running the reader's loop on
        /// its caller's thread.
        /// </summary>
        readonly TaskCompletionSource playing = new(TaskCreationOptions.RunContinuationsAsynchronously);
        readonly Process? process;
        volatile Picture? frame;
        volatile string? error;

        public Player(Process? process)
        {
            this.process = process;
            if (process is null)
            {
                error = "FFmpeg is not installed";
                return;
            }

            var (pictures, complaints) = (process.StandardOutput.BaseStream, process.StandardError);
            Task.Run(() => Read(pictures, complaints));
        }

        public Picture? Frame => frame;

        public string? Error => error;

        public void Play() => playing.TrySetResult();

        public void Dispose()
        {
            process?.Kill();
            process?.Dispose();

            // Lets the reader come to the end of its stream.
            Play();
        }

        async Task Read(Stream pictures, StreamReader complaints)
        {
            // Read alongside the pictures, since FFmpeg would stall on a full error pipe.
            var complaint = complaints.ReadToEndAsync();
            byte[] bytes = new byte[Side * Side * 4];
            // A picture is 64 * 64 * 4 = 16384 bytes; a shorter read means that the stream has
            // ended.
            while (await pictures.ReadAtLeastAsync(bytes, bytes.Length, throwOnEndOfStream: false) == bytes.Length)
            {
                frame = new Picture(Side, Side, MemoryMarshal.Cast<byte, Color32>(bytes.AsSpan()).ToArray());
                await playing.Task;
            }

            // Complaints count as an error only if not one picture came.
            if (frame is null)
                error = (await complaint).Trim();
        }
    }
}
