/*
 * Answers sign-in requests for one fixed account from a grant that is kept in a file. Results go
 * into a queue of closures, and the game's calls to Update run them, so no callback fires from
 * inside the call that asked. An interactive login waits for its sheet first and queues its answer
 * when that closes. A confirmed login and Revoke change the stored state, which GetCredentialState
 * and QuickLogin read.
 */
using Lexhaven.Engine;
using Vantle;

namespace Lexhaven.LocalServices.Simulation;

/// <summary>A sign-in service with one account, which it lets back in without a sheet until it is revoked.</summary>
public sealed class SimulatedAppleAuth(Host host) : IAppleAuth
{
    public const string UserId = "simulated-sign-in";

    private const string UserName = "Robin Lakeside";
    private const int NoCredential = 1000;

    private readonly SimulationFile<Grant> grant = new(host, "sign-in");
    private readonly Queue<Action> answers = [];
    private Action<string>? onRevoked;

    public void SetRevokedCallback(Action<string> onRevoked) => this.onRevoked = onRevoked;

    /// <summary>
    /// The state is read at the time of the call, not when the answer is delivered, so a Revoke
    /// before the next Update does not change it.
    /// </summary>
    public void GetCredentialState(string userId, Action<AppleCredentialState> onState) =>
        Answer(onState, userId == UserId ? grant.Value.State : AppleCredentialState.NotFound);

    // As with the real kind, only the first sign-in tells the name and the address.
    public void QuickLogin(Action<AppleCredential> onSuccess, Action<AppleError> onError)
    {
        if (grant.Value.State == AppleCredentialState.Authorized)
            Answer(onSuccess, Credential(null, null));
        else
            Answer(onError, new AppleError(NoCredential, "no saved credential"));
    }

    public void LoginWithNameAndEmail(Action<AppleCredential> onSuccess, Action<AppleError> onError) =>
        SimulationSheet.Ask(
            SimulatedSocialNetwork.LoginSheet(UserName),
            isConfirmed =>
            {
                if (!isConfirmed)
                {
                    Answer(onError, new AppleError(AppleError.Cancelled, "cancelled"));
                    return;
                }

                Remember(AppleCredentialState.Authorized);
                Answer(onSuccess, Credential(UserName, "robin@lakeside.example"));
            }
        );

    /// <summary>What the player would do in the system's settings.</summary>
    public void Revoke()
    {
        Remember(AppleCredentialState.Revoked);
        // The callback is looked up when the entry runs, so one set after Revoke but before Update
        // is still told.
        answers.Enqueue(() => onRevoked?.Invoke(UserId));
    }

    public void Update()
    {
        // The count is taken once, so an answer queued by a callback waits for the next Update.
        // With two queued and the first adding a third, two run now and one stays.
        for (var due = answers.Count; due > 0; due--)
            answers.Dequeue()();
    }

    private static AppleCredential Credential(string? name, string? email) =>
        new(UserId, new AppleIdentity(name, email, "simulated-token"u8.ToArray(), "simulated-code"u8.ToArray()));

    private void Answer<T>(Action<T> callback, T answer) => answers.Enqueue(() => callback(answer));

    private void Remember(AppleCredentialState state)
    {
        grant.Value.State = state;
        grant.Save();
    }

    private sealed class Grant
    {
        public AppleCredentialState State { get; set; } = AppleCredentialState.NotFound;
    }
}
