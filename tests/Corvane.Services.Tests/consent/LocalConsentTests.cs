/*
 * Checks the consent flow of LocalConsent: update the information, load a form, show it, and store
 * the player's answer as an integer preference. Every request answers through a callback on a
 * later frame, so the tests step the rig between one call and the next.
 */
using Corvane.Engine.Storage;
using Corvane.Services.Consent;

namespace Corvane.Services.Tests.Consent;

public sealed class LocalConsentTests
{
    private static (ServiceRig Rig, LocalConsent Consent) Rig(bool required)
    {
        // Prefs.Store is static, so it is replaced before the service is built; otherwise a status
        // stored by an earlier test could be found here.
        Prefs.Store = new PreferenceStore();
        var rig = new ServiceRig();
        return (rig, new LocalConsent(rig.World, rig.Faults, required));
    }

    [Theory]
    [InlineData(true, ConsentStatus.Required, true)]
    [InlineData(false, ConsentStatus.NotRequired, false)]
    public void InformationUpdateStoresTheStatusAsAnInteger(
        bool required,
        ConsentStatus status,
        bool formAvailable
    )
    {
        var (rig, consent) = Rig(required);
        using var _ = rig;
        // Starts as a made-up error so that the null seen later proves the callback ran and
        // reported success.
        ServiceError? error = new(0, "unanswered");
        consent.RequestInfoUpdate(false, e => error = e);
        Assert.Equal(ConsentStatus.Unknown, consent.Status);
        rig.Frame();
        Assert.Null(error);
        Assert.Equal((int)status, Prefs.GetInt(LocalConsent.StatusKey));
        Assert.Equal(formAvailable, consent.IsFormAvailable);
    }

    [Fact]
    public void AnsweringStoresObtainedBeforeTheDismissalIsHeard()
    {
        var (rig, consent) = Rig(required: true);
        using var _ = rig;
        consent.RequestInfoUpdate(false, _ => { });
        rig.Frame();
        ConsentForm? form = null;
        consent.LoadForm((f, _) => form = f);
        rig.Frame();
        Assert.NotNull(form);
        var heard = new List<ConsentStatus>();
        // The callback notes the status at the moment it runs, which shows that Obtained is
        // already in place when the dismissal is heard.
        consent.Show(form, _ => heard.Add(consent.Status));
        Assert.Same(form, consent.ShownForm);
        // Answering takes the form down at once, but the dismissal waits for the next frame.
        // Refusing also leads to Obtained, which says that the player has answered, not that they
        // agreed.
        form.Answer(agree: false);
        Assert.Empty(heard);
        Assert.Null(consent.ShownForm);
        rig.Frame();
        Assert.Equal([ConsentStatus.Obtained], heard);
        // The literal pins the stored number, so reordering the enum's values would be caught
        // here.
        Assert.Equal(3, Prefs.GetInt(LocalConsent.StatusKey));

        // An answered player keeps the status through the next start, and the privacy options can still be shown.
        consent.RequestInfoUpdate(false, _ => { });
        rig.Frame();
        Assert.Equal(ConsentStatus.Obtained, consent.Status);
        Assert.True(consent.IsFormAvailable);
    }

    [Theory]
    [InlineData(true, false, ServiceError.OfflineCode)]
    [InlineData(false, true, ServiceError.FailedCode)]
    public void OfflineOrFailingServiceAnswersWithAnErrorAndLeavesTheStatus(
        bool offline,
        bool fails,
        int code
    )
    {
        var (rig, consent) = Rig(required: true);
        using var _ = rig;
        rig.Faults.Offline = offline;
        rig.Faults[ServiceName.Consent].Fails = fails;
        var errors = new List<ServiceError?>();
        consent.RequestInfoUpdate(false, errors.Add);
        // A form that arrives against expectation adds a null, which fails the comparison below
        // just as a missing or repeated answer would.
        consent.LoadForm((form, e) => errors.Add(form is null ? e : null));
        rig.Run(0.5);
        Assert.Equal([code, code], errors.Select(e => e?.Code));
        Assert.Equal(ConsentStatus.Unknown, consent.Status);
    }
}
