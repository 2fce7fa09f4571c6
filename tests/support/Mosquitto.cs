using System.Diagnostics;
using System.Net;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;

namespace Corvane.Testing;

/// <summary>A real MQTT broker on loopback, until it is disposed.</summary>
public sealed class Mosquitto : IDisposable
{
    private readonly TemporaryFolder folder = new();
    private readonly Process process;
    private readonly List<string> log = [];

    /// <param name="certificate">With it the broker speaks TLS only.</param>
    /// <param name="logPackets">Whether <see cref="HasLogged"/> sees every packet.</param>
    public Mosquitto(X509Certificate2? certificate = null, bool logPackets = true)
    {
        // Started as root, the broker would become a user who cannot read the folder.
        var settings = $"user {Environment.UserName}\nallow_anonymous true\nmax_queued_messages 0\nlog_dest stderr\n"
            + (logPackets ? "log_type all\n" : "")
            + $"listener {Port} 127.0.0.1\n";
        if (certificate is not null)
        {
            settings += $"certfile {folder.Write("broker.crt", certificate.ExportCertificatePem())}\n"
                + $"keyfile {folder.Write("broker.key", certificate.GetECDsaPrivateKey()!.ExportPkcs8PrivateKeyPem())}\n";
        }

        var start = new ProcessStartInfo("/usr/sbin/mosquitto", ["-c", folder.Write("broker.conf", settings)]);
        start.RedirectStandardError = true;
        process = Process.Start(start)!;
        process.ErrorDataReceived += (_, line) =>
        {
            lock (log)
                log.Add(line.Data ?? "");
        };
        process.BeginErrorReadLine();
        Eventually.Holds(() => HasLogged(" running"));
    }

    public int Port { get; } = LoopbackListener.FreePort();

    /// <summary>A new certificate that is its own authority, for that address.</summary>
    public static X509Certificate2 CertificateFor(string address)
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var request = new CertificateRequest("CN=Test broker", key, HashAlgorithmName.SHA256);
        var names = new SubjectAlternativeNameBuilder();
        names.AddIpAddress(IPAddress.Parse(address));
        request.CertificateExtensions.Add(names.Build());
        return request.CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddDays(1));
    }

    public bool HasLogged(string text, int times = 1)
    {
        lock (log)
            return log.Count(line => line.Contains(text)) >= times;
    }

    public void Kill()
    {
        process.Kill();
        process.WaitForExit();
    }

    public void Dispose()
    {
        Kill();
        process.Dispose();
        folder.Dispose();
    }
}
