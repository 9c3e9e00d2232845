using Clipverse.Engine;
using Clipverse.Engine.Tweening;

namespace Clipverse;

/// <summary>
/// Haggling: each raise doubles the price with a falling chance of success; four successes are the
/// sponsor's limit, a failure cuts the price to three quarters and ends the haggling, and after a
/// failure a rewarded advert can make it four times the price the screen opened with.
/// </summary>
public sealed partial class IndustryController
{
    public const string RaiseConfirmText = "确定要加价吗?";
    public const string RaiseSuccessText = "谈判成功!";
    public const string RaiseLimitText = "厂商说这是他们能给的最高金额了..";
    public const string RaiseFailText = "谈判失败了..厂商说这个价格不要就拉倒..";
    public const string FourTimesConfirmText = "是否看广告让谈判金额 x 4";
    public const float AdsTweenDelay = 0.5f;
    public const float FailedPriceFactor = 0.75f;

    private int _quotePriceLevel;
    private int _quotePriceSucessValue;
    private int _industryMoney;
    private IntTween? _priceTween;

    public int QuotePriceLevel => _quotePriceLevel;
    public int QuotePriceSucessValue => _quotePriceSucessValue;
    /// <summary>The price when the negotiation screen opened: the base of the four-times advert.</summary>
    public int IndustryMoney => _industryMoney;

    public void OpenQuotePricePrompt()
    {
        Screens.Open(quotePricePrompt);
        var ui = quotePriceUi;
        ui.investmentButton.Interactable = true;
        ui.investmentValueBadge.Active = true;
        _quotePriceLevel = 0;
        _quotePriceSucessValue = DataController.GetInstance().GetIndustrySuccess(0);
        ui.investmentValueText.Text = _quotePriceSucessValue + "%";
        CountPrice(0, industry.money);
        _industryMoney = industry.money;
        AdsController.GetInstance().InitAds(AdsController.AdsType.fourTimesCoins,
            () => Runtime.Scheduler.Delay(this, AdsTweenDelay, AdsTween), null);
    }

    public void CloseQuotePricePrompt()
    {
        _priceTween?.Complete();
        quotePricePrompt.Hide();
    }

    /// <summary>
    /// The raise button. It is held from the question until the outcome is applied, so a second raise
    /// can never be asked while one is still being decided.
    /// </summary>
    public void Upgrade()
    {
        var button = quotePriceUi.investmentButton;
        if (!button.Interactable || _quotePriceLevel >= IndustryDataSetting.QuoteLevels) return;
        button.Interactable = false;
        ConfirmController.GetInstance().ActiveSelect(TryRaise, () => button.Interactable = true, RaiseConfirmText);
    }

    private void TryRaise()
    {
        var confirm = ConfirmController.GetInstance();
        int r = Runtime.Random.Range(1, 100);
        if (r <= _quotePriceSucessValue) confirm.ActiveNormal(RaiseSucceeded, RaiseSuccessText);
        else confirm.ActiveNormal(RaiseFailed, RaiseFailText);
    }

    private void RaiseSucceeded()
    {
        int before = _quotePriceLevel;
        _quotePriceLevel += 1;
        if (before == IndustryDataSetting.QuoteLevels - 1)
        {
            ConfirmController.GetInstance().ActiveNormal(() =>
            {
                DoublePrice();
                EndRaising();
            }, RaiseLimitText);
            return;
        }
        DoublePrice();
        _quotePriceSucessValue = DataController.GetInstance().GetIndustrySuccess(_quotePriceLevel);
        quotePriceUi.investmentValueText.Text = _quotePriceSucessValue + "%";
        quotePriceUi.investmentButton.Interactable = true;
    }

    private void RaiseFailed()
    {
        int old = industry.money;
        industry.money = (int)(industry.money * FailedPriceFactor);
        CountPrice(old, industry.money);
        EndRaising();
        ConfirmController.GetInstance().ActiveSelect(() => AdsController.GetInstance().ActiveAds(), null, FourTimesConfirmText);
    }

    private void DoublePrice()
    {
        int old = industry.money;
        industry.money *= 2;
        CountPrice(old, industry.money);
    }

    private void EndRaising()
    {
        quotePriceUi.investmentButton.Interactable = false;
        quotePriceUi.investmentValueText.Text = "";
        quotePriceUi.investmentValueBadge.Active = false;
    }

    /// <summary>The advert's reward: four times the price the screen opened with, not the cut one.</summary>
    public void AdsTween()
    {
        int old = industry.money;
        industry.money = _industryMoney * 4;
        CountPrice(old, industry.money);
    }

    private void CountPrice(int from, int to)
    {
        _priceTween?.Kill();
        var text = quotePriceUi.quotePriceText;
        _priceTween = Runtime.Tweens.Int(from, to, PriceCountSeconds, v => NumberText.SetNumber(text, v), text);
    }
}
