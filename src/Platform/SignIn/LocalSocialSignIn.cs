using Engine.Logging;
using Engine.Storage;

namespace Platform.SignIn;

/// <summary>A social sign-in stand-in: the player signs a local player id in on the on-screen sheet and it answers signed identity
/// tokens for it. Like the provider's own app it remembers who is signed in across runs ("signin/{provider}.txt" in the data folder,
/// readable by the owner only); it can be told to fail, so the failure paths run.</summary>
public abstract class LocalSocialSignIn(IIdentityTokenSigner signer, Func<DateTimeOffset> now, string? dataFolder = null)
{
    public static readonly TimeSpan TokenLifetime = TimeSpan.FromHours(1);

    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    private bool _loaded;
    private string? _signedInPlayer;

    /// <summary>The provider name the server checks in the token.</summary>
    public abstract string Provider { get; }

    /// <summary>The on-screen sheet; without one, <see cref="SignInAsync"/> fails.</summary>
    public ISignInSheet? Sheet { get; set; }

    public bool FailNextSignIn { get; set; }

    /// <summary>How long the sheet may stay unanswered before the sign-in fails.</summary>
    public TimeSpan Timeout { get; set; } = TimeSpan.FromMinutes(5);

    public bool IsSignedIn => SignedInPlayer is not null;

    /// <summary>The signed-in local player's id at the provider, or null.</summary>
    public string? PlayerId => SignedInPlayer;

    private string? SignedInPlayer
    {
        get
        {
            if (!_loaded)
            {
                _loaded = true;
                var stored = StatePath is { } path && File.Exists(path) ? File.ReadAllText(path).Trim() : "";
                _signedInPlayer = stored.Length > 0 ? stored : null;
            }
            return _signedInPlayer;
        }
    }

    private string? StatePath => dataFolder is null ? null : Path.Combine(dataFolder, "signin", Provider + ".txt");

    /// <summary>Asks the sheet; approved signs the chosen local player in.</summary>
    public async Task<SignInOutcome> SignInAsync(CancellationToken cancellation = default)
    {
        if (FailNextSignIn)
        {
            FailNextSignIn = false;
            Log.Warning($"[{Provider} sign-in] sign-in failed as asked");
            return SignInOutcome.Failed;
        }
        if (Sheet is null)
        {
            Log.Warning($"[{Provider} sign-in] no sign-in sheet to ask");
            return SignInOutcome.Failed;
        }
        using var timeout = CancellationTokenSource.CreateLinkedTokenSource(cancellation);
        timeout.CancelAfter(Timeout);
        var player = await Sheet.AskAsync(Provider, timeout.Token).ConfigureAwait(true);
        if (timeout.IsCancellationRequested)
        {
            Log.Warning($"[{Provider} sign-in] the sign-in sheet was not answered");
            return SignInOutcome.Failed;
        }
        if (string.IsNullOrWhiteSpace(player))
        {
            Log.Info($"[{Provider} sign-in] cancelled by the player");
            return SignInOutcome.Cancelled;
        }
        return SignIn(player.Trim()) ? SignInOutcome.Approved : SignInOutcome.Failed;
    }

    /// <summary>Signs the given local player in; false when told to fail.</summary>
    public bool SignIn(string localPlayerId)
    {
        ArgumentException.ThrowIfNullOrEmpty(localPlayerId);
        if (FailNextSignIn)
        {
            FailNextSignIn = false;
            Log.Info($"[{Provider} sign-in] sign-in failed as asked");
            return false;
        }
        Remember(localPlayerId);
        Log.Info($"[{Provider} sign-in] signed in");
        return true;
    }

    public void SignOut()
    {
        if (SignedInPlayer is null)
            return;
        Remember(null);
        Log.Info($"[{Provider} sign-in] signed out");
    }

    /// <summary>A fresh identity token of the signed-in player, or null when nobody is signed in.</summary>
    public string? CurrentToken() =>
        SignedInPlayer is not { } player ? null : signer.Sign(Provider, player, now() + TokenLifetime);

    private void Remember(string? player)
    {
        _loaded = true;
        _signedInPlayer = player;
        if (StatePath is not { } path)
            return;
        if (player is null)
        {
            File.Delete(path);
            return;
        }
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        AtomicFileWriter.Write(path, stream => stream.Write(System.Text.Encoding.UTF8.GetBytes(player)), OwnerOnly);
    }
}
