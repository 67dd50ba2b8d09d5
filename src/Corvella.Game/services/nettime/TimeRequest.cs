using System.Text;
using Corvella.Engine;
using Corvella.Engine.Routines;

namespace Corvella.Game.Services.NetTime;

/// <summary>
/// One GET that a routine waits on frame by frame. A source that stays silent or sends an endless body would
/// otherwise hold the check for ever, so the request counts as failed after <see cref="Limit"/> (of game time,
/// and of real time for a stalled loop) or once the body outgrows <see cref="MaxBodyBytes"/>.
/// </summary>
public sealed class TimeRequest : IWait
{
    public static readonly TimeSpan Limit = TimeSpan.FromSeconds(5);

    /// <summary>A time answer is a few hundred bytes; this leaves room for an error page around one.</summary>
    public const int MaxBodyBytes = 16 * 1024;

    readonly CancellationTokenSource cancel = new();
    readonly Task<string?> fetch;
    readonly double deadline;
    bool timedOut;

    public TimeRequest(HttpClient http, string url)
    {
        deadline = Time.UnscaledNow + Limit.TotalSeconds;
        cancel.CancelAfter(Limit);
        fetch = Fetch(http, url, cancel.Token);
    }

    public bool KeepWaiting
    {
        get
        {
            if (fetch.IsCompleted || timedOut) return false;
            if (Time.UnscaledNow < deadline) return true;
            timedOut = true;
            cancel.Cancel();
            return false;
        }
    }

    /// <summary>The body of a successful answer; none for any failure, a late answer included.</summary>
    public string? Body => !timedOut && fetch.IsCompletedSuccessfully ? fetch.Result : null;

    static async Task<string?> Fetch(HttpClient http, string url, CancellationToken token)
    {
        try
        {
            using var response = await http.GetAsync(url, HttpCompletionOption.ResponseHeadersRead, token).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode) return null;
            if (response.Content.Headers.ContentLength > MaxBodyBytes) return null;
            await using var stream = await response.Content.ReadAsStreamAsync(token).ConfigureAwait(false);
            var buffer = new byte[MaxBodyBytes + 1];
            var length = 0;
            int read;
            while (length < buffer.Length && (read = await stream.ReadAsync(buffer.AsMemory(length), token).ConfigureAwait(false)) > 0)
                length += read;
            // The patterns read are ASCII, so the body is read as UTF-8 whatever charset the page names.
            return length > MaxBodyBytes ? null : Encoding.UTF8.GetString(buffer, 0, length);
        }
        catch (Exception e) when (e is HttpRequestException or OperationCanceledException or IOException
            or InvalidOperationException or UriFormatException)
        {
            return null;
        }
    }
}
