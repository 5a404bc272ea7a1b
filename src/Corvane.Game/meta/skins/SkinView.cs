using Corvane.Iap;

namespace Corvane.Skin;

/// <summary>The skin shop's detail view of the selected cell: texts and which buttons show.</summary>
public sealed class SkinView
{
    private const string BonusTitle = "BONUS";
    private const string DayText = "Unlock at Day {0}";
    private const int BonusRowHeight = 136;

    /// <summary>The skin on the preview figure.</summary>
    public SkinId CurrentId { get; private set; }

    /// <summary>The skin's name.</summary>
    public string Name { get; private set; } = "";

    /// <summary>The bonus title; "BONUS" for an owned skin, else the requirement text with a pass.</summary>
    public string Title { get; private set; } = BonusTitle;

    /// <summary>One block per bonus entry.</summary>
    public string BonusText { get; private set; } = "";

    /// <summary>The requirement text of a locked skin that asks one; empty otherwise.</summary>
    public string Description { get; private set; } = "";

    /// <summary>Height of the bonus box: 136 per entry.</summary>
    public float BonusHeight { get; private set; }

    /// <summary>The gem price label.</summary>
    public string GemText { get; private set; } = "";

    /// <summary>The ads label, "{watched}/{needed}".</summary>
    public string AdsText { get; private set; } = "";

    public bool SelectedIconShown { get; private set; }

    public bool GemShown { get; private set; }

    public bool MoneyShown { get; private set; }

    public bool SelectShown { get; private set; }

    public bool AdsShown { get; private set; }

    public bool GetShown { get; private set; }

    /// <summary>The day-1 gift button shows (a locked skin that asks for a day).</summary>
    public bool GiftShown { get; private set; }

    /// <summary>The preview switched to another skin and pops in.</summary>
    public bool PreviewChanged { get; private set; }

    /// <summary>Loads a cell into the view.</summary>
    public void Load(SkinItem cell)
    {
        var data = cell.SkinData;
        var entry = cell.PlayerSkinData;
        PreviewChanged = data.Id != CurrentId;
        CurrentId = data.Id;
        Name = data.Name;
        Description = "";
        Title = BonusTitle;
        FillBonus(data);
        if (entry.Locked)
        {
            LoadLocked(cell);
            SelectedIconShown = false;
        }
        else
        {
            SelectedIconShown = entry.Equipped;
            SelectShown = !entry.Equipped;
            BuyButtons(cell, notRequire: false, locked: false);
            GetShown = false;
        }

        GiftShown = entry.Locked && data.Requirement.Type == RequirementType.Day;
    }

    /// <summary>The ads label after another watched ad.</summary>
    public void ShowAds(SkinItem cell) => AdsText = cell.GetAdsText;

    private void LoadLocked(SkinItem cell)
    {
        var data = cell.SkinData;
        var requirement =
            data.Buy.Currency == CurrencyType.Ads ? RequirementType.None : data.Requirement.Type;
        var text = requirement switch
        {
            RequirementType.Day => string.Format(DayText, data.Requirement.Day),
            RequirementType.Map => SafeFormat(data.Requirement),
            _ => "",
        };
        if (requirement == RequirementType.None)
        {
            BuyButtons(cell, notRequire: true, locked: true);
            SelectShown = false;
            return;
        }

        BuyButtons(cell, notRequire: false, locked: true);
        GetShown = true;
        SelectShown = false;
        Description = text;
        if (cell.IsPass)
            Title = text;
    }

    private void BuyButtons(SkinItem cell, bool notRequire, bool locked)
    {
        GemShown = MoneyShown = GetShown = AdsShown = false;
        var pass = cell.IsPass;
        var buy = cell.SkinData.Buy;
        switch (buy.Currency)
        {
            case CurrencyType.Gem:
                GemText = buy.Value.ToString();
                GemShown = locked && (pass || notRequire);
                break;
            case CurrencyType.RealMoney:
                MoneyShown = locked && (pass || notRequire);
                break;
            case CurrencyType.Free:
                GetShown = pass && locked;
                break;
            case CurrencyType.Ads:
                AdsText = cell.GetAdsText;
                AdsShown = locked;
                break;
        }
    }

    private void FillBonus(CharacterSkinData data)
    {
        var blocks = data.Bonus.Stats.Select(stat =>
            $"<color=#FF7EFF>+{stat.Value}{(stat.Type == BonusType.Stack ? "" : "%")}</color>\n{stat.Type}"
        );
        BonusText = string.Join("\n\n", blocks);
        BonusHeight = data.Bonus.Stats.Count * BonusRowHeight;
    }

    // A designer text with a stray brace must not end the shop.
    private static string SafeFormat(RequirementData requirement)
    {
        try
        {
            return string.Format(
                requirement.Description,
                requirement.Map,
                requirement.Prestige,
                requirement.Star
            );
        }
        catch (FormatException)
        {
            return requirement.Description;
        }
    }
}
