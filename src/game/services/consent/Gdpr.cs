/*
 * Runs the consent scene. OnStart fills in the texts and shows the page left in the static
 * pageNum, and from there the page methods either turn to another page or end in Finish, which
 * starts the level, records that the player has chosen and reports the outcome. The choices live
 * in the preferences, not in the component: the switches are loaded from them and saved to them,
 * and the SDK and the tracking event are given what was saved. Saving must therefore come before
 * both.
 */
using Brambleway.Engine.Storage;
using Brambleway.Engine.Ui;
using Brambleway.Game.Services.Advertising;
using Brambleway.Game.Services.Tracking;
using ORVIA;

namespace Brambleway.Game.Services.Consent;

/// <summary>The player's consent to analytics and advertising, and the scene of four pages where it is given.</summary>
public sealed partial class Gdpr : Component
{
    /// <summary>
    /// Nothing in this class assigns the pages, so they must be set before OnStart runs.
    /// </summary>
    public SceneObject bg = null!;
    public SceneObject firstPage = null!;
    public SceneObject secondPage = null!;
    public SceneObject thirdPage = null!;
    public SceneObject fourthPage = null!;

    /// <summary>The analytics switch.</summary>
    public SwitchButton switchbutton1 = null!;

    /// <summary>The advertising switch.</summary>
    public SwitchButton switchbutton2 = null!;

    public UiRect? firsttitle;
    public UiRect? secondtitle;
    public UiRect? thirdtitle;

    /// <summary>Shows the partners' privacy links.</summary>
    public UiText LineText = null!;

    /// <summary>
    /// Keeps a pause that comes before OnStart from being reported as an undecided player.
    /// </summary>
    private bool IsStart;

    /// <summary>The partners' privacy links as the details page shows them.</summary>
    internal static string PartnerLinks =>
        ConstantDefine.GdprPrivacyContent + "\n" + ConstantDefine.GdprPrivacyContentForGoogle;

    // The value of the "gdpr" event.
    private enum Outcome
    {
        AnalyticsOnly = 1,
        Everything = 2,
        LeftUndecided = 3,
    }

    public void FirstPageAccept()
    {
        SaveSetting(postCallback: true, isAllopen: true);
        Finish();
    }

    public void FirstPageNext() => Turn(firstPage, DetailsPage);

    public void SecondPageAccept() => FirstPageAccept();

    public void SecondPageNext() => Turn(secondPage, SwitchesPage);

    /// <summary>A refusal is saved at once, but reaches the advertisement SDK only when it is confirmed.</summary>
    public void ThirdPageAccept()
    {
        // With analytics on and advertising off, this saves 0 and 1, tells the SDK nothing and
        // turns to the confirmation page, where FourthPageNext sends the refusal.
        var allowsAll = switchbutton1.Ison && switchbutton2.Ison;
        SaveSetting(postCallback: allowsAll, isAllopen: false);
        if (allowsAll)
        {
            Finish();
        }
        else
        {
            Turn(thirdPage, ConfirmationPage);
        }
    }

    public void ThirdPageNext()
    {
        // Saved although the player is only going back, because OpenThridPage reloads the switches
        // from the preferences and would otherwise lose their new positions.
        SaveSetting(postCallback: false, isAllopen: false);
        Turn(thirdPage, DetailsPage);
    }

    public void FourthPageAccept() => Turn(fourthPage, SwitchesPage);

    public void FourthPageNext()
    {
        // Sends the saved choice, not the switches, which are not loaded when the scene opens
        // directly on this page.
        PostGDPRCallback();
        Finish();
    }

    protected override void OnStart()
    {
        IsStart = true;
        // The banner is kept across scenes and would otherwise stay on top of this one. Closing it
        // also clears isshow, so a later level start can create it anew.
        TopGdprTips.Close();
        Show();
    }

    /// <summary>
    /// Each pause while the scene is up reports again, so one visit can send several events.
    /// </summary>
    protected override void OnPause(bool paused)
    {
        if (paused && IsStart)
        {
            Report(Outcome.LeftUndecided);
        }
    }

    /// <summary>
    /// A scene loaded without Open then begins at the first page again.
    /// </summary>
    protected override void OnDestroy() => pageNum = WelcomePage;

    private static void PostGDPRCallback() => OVNative.Instance.SetGDPRAdsConsent(GetChoose(ADVERTISING));

    private static void Finish()
    {
        JustStartGame();
        DoSF();
    }

    private static void JustStartGame()
    {
        StartGame();
        // Together with full consent, this mark keeps GdprInit from asking an EU player to come
        // back.
        Mark(UserChoose);
    }

    // Reads what is saved: opened on its last page, the scene has never set its switches.
    private static void DoSF()
    {
        // Both allowed reports 2, analytics alone reports 1, and refused analytics sends nothing.
        if (SFIsOpen())
        {
            Report(ChartBoostHasCD() ? Outcome.Everything : Outcome.AnalyticsOnly);
        }
    }

    private static void Report(Outcome outcome) => StarforgeHelper.Track(StarforgeHelper.SF_EVENT_GDPR, outcome);

    private void Show()
    {
        AdsManager.HideBanner();
        // An object named after a key of the consent table gets that text, so renaming it changes
        // what it shows. Inactive objects are included because the pages not yet shown need their
        // texts too.
        foreach (var label in Owner.GetAllInChildren<UiText>(includeInactive: true))
        {
            if (label.Owner.Name.StartsWith('@'))
            {
                label.Text = ConsentTexts.Get(label.Owner.Name);
            }
        }

        LineText.Text = PartnerLinks;
        bg.Active = true;
        ShowPage(pageNum);
    }

    /// <summary>
    /// The page passed as from must be the one showing, since ShowPage only switches pages on and
    /// would leave two visible.
    /// </summary>
    private void Turn(SceneObject from, int to)
    {
        from.Active = false;
        ShowPage(to);
    }

    private void ShowPage(int page)
    {
        switch (page)
        {
            case WelcomePage:
                firstPage.Active = true;
                break;
            case DetailsPage:
                secondPage.Active = true;
                break;
            case SwitchesPage:
                OpenThridPage();
                break;
            case ConfirmationPage:
                fourthPage.Active = true;
                break;
        }
    }

    /// <summary>
    /// Before anything has been saved, both switches come up on, because a missing key counts as
    /// allowed.
    /// </summary>
    private void OpenThridPage()
    {
        thirdPage.Active = true;
        switchbutton1.SetIson(GetChoose(ANALYTICS));
        switchbutton2.SetIson(GetChoose(ADVERTISING));
    }

    private void SaveSetting(bool postCallback, bool isAllopen)
    {
        // Saving reads the switches, so accepting everything turns them on first, even from a page
        // that does not show them.
        if (isAllopen)
        {
            switchbutton1.SetIson(true);
            switchbutton2.SetIson(true);
        }

        Preferences.WriteInt(ANALYTICS, switchbutton1.Ison ? 0 : 1);
        Preferences.WriteInt(ADVERTISING, switchbutton2.Ison ? 0 : 1);
        Preferences.Save();
        // Must follow the writes, because the callback reads the advertising choice back from the
        // preferences.
        if (postCallback)
        {
            PostGDPRCallback();
        }
    }

    private void SaveChoose(bool postGDPRCallback, bool isAllopen) => SaveSetting(postGDPRCallback, isAllopen);
}
