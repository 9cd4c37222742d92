using System.Net.Http.Headers;

namespace Snipsnap.Game.Services;

/// <summary>Fetches one promotion picture over http(s): a time-out, a size cap, no redirect to another scheme.</summary>
public static class PromoDownload
{
    /// <summary>Seconds a download may take.</summary>
    public const int TimeoutSeconds = 10;

    /// <summary>The bytes at <paramref name="url"/>; throws <see cref="HttpRequestException"/> with the reason when it fails or is too big.</summary>
    public static async Task<byte[]> Fetch(string url)
    {
        // Downloads are few (each address once, then the cache), so each has a client of its own.
        using HttpClient client = new(new SocketsHttpHandler { AllowAutoRedirect = true, MaxAutomaticRedirections = 3 })
        {
            Timeout = TimeSpan.FromSeconds(TimeoutSeconds),
            DefaultRequestHeaders = { UserAgent = { new ProductInfoHeaderValue("Snipsnap", "1") } },
        };
        using HttpResponseMessage response = await client.GetAsync(url, HttpCompletionOption.ResponseHeadersRead).ConfigureAwait(false);
        response.EnsureSuccessStatusCode();
        if (response.Content.Headers.ContentLength > PromoPicture.MaxBytes)
        {
            throw new HttpRequestException($"{response.Content.Headers.ContentLength} bytes, more than {PromoPicture.MaxBytes}");
        }

        await using Stream body = await response.Content.ReadAsStreamAsync().ConfigureAwait(false);
        using MemoryStream into = new();
        byte[] buffer = new byte[81920];
        int read;
        while ((read = await body.ReadAsync(buffer).ConfigureAwait(false)) > 0)
        {
            if (into.Length + read > PromoPicture.MaxBytes)
            {
                throw new HttpRequestException($"more than {PromoPicture.MaxBytes} bytes");
            }

            into.Write(buffer, 0, read);
        }

        return into.ToArray();
    }
}
