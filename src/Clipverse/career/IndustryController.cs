using Clipverse.Engine;
using Clipverse.Engine.Nodes;
using Clipverse.Engine.Tweening;
using Clipverse.Engine.Views;

namespace Clipverse;

/// <summary>
/// The sponsor's offer: the offer screen (who pays and for what), the negotiation screen (raise,
/// accept) and the end of the offer. An offer lives only within its round and is never saved.
/// </summary>
public sealed partial class IndustryController : SceneController<IndustryController>
{
    public const float PriceCountSeconds = 1f;
    public const string AcceptConfirmText = "是否要谈这支广告?";
    public const string DenyConfirmText = "确定要拒绝!";

    /// <summary>The name of each offer type.</summary>
    public static readonly string[] TypeNames = { "公益", "商业", "限制" };

    public Industry industry = new();

    // the offer screen
    public AnimatedView industryStatusPrompt = null!;
    public TextNode industryNameText = null!;
    public TextNode industryContentText = null!;
    public ImageNode industryImage = null!;
    public Node moneyObject = null!;
    public TextNode moneyText = null!;
    /// <summary>Shown instead of the price where the offer screen does not name it.</summary>
    public Node? priceHint;

    // the negotiation screen
    public AnimatedView quotePricePrompt = null!;
    public QuotePriceUi quotePriceUi = new();

    public bool IsOfferOpen => industryStatusPrompt != null && industryStatusPrompt.IsVisible;
    public bool IsQuoteOpen => quotePricePrompt != null && quotePricePrompt.IsVisible;

    public void Init() => GameController.GetInstance().LogInit(nameof(IndustryController));

    // Making an offer

    public void AddOneIndustry() => CreateIndustry(Runtime.Random.Range(0, 2));

    public void CreateIndustry(int type)
    {
        var data = DataController.GetInstance();
        float talent = TalentController.GetInstance().GetindustryMoneyValue();
        var offer = new Industry { type = type };
        offer.money = (int)(data.GetIndustryMoney() * data.GetIndustryTypeBuffer(type));
        bool first = Runtime.Random.Value01() > 0.5f;
        offer.industryStoreName = TypeNames[Math.Clamp(type, 0, 2)];
        offer.industryStoreContent = Line(type, first);
        // a studio's reach is worth four times as much to a sponsor
        if (OfficeController.GetInstance().officeType == 1) offer.money *= 4;
        offer.money = (int)(talent * offer.money);
        industry = offer;
    }

    /// <summary>What the sponsor wants advertised: the first or the second line of the type.</summary>
    public static string Line(int type, bool first) => type switch
    {
        0 => first ? "帮助各大慈善机构宣传" : "帮助流浪动物回家",
        1 => first ? "替UP主大会打广告" : "帮" + CharacterTable.GetCharacterName(1, 2) + "打广告",
        _ => first ? "替套套公司打广告" : "替Marrowleaf工作室宣传",
    };

    // The offer screen

    public void OpenIndustry()
    {
        if (ButtonSwitch.CheckIsButtonOpen() || !SpecialEventsController.GetInstance().IsIndustryOpen) return;
        industryNameText.Text = industry.industryStoreName;
        industryContentText.Text = industry.industryStoreContent;
        industryImage.Sprite = ThemeImageFactory.GetInstance().GetIndustry(Math.Clamp(industry.type, 0, 2));
        bool agency = OfficeController.GetInstance().officeType == 2;
        moneyObject.Active = agency;
        if (priceHint != null) priceHint.Active = !agency;
        if (agency) moneyText.Text = "+" + industry.money;
        Screens.Open(industryStatusPrompt);
    }

    public void CloseIndustryStatusPrompt()
    {
        Screens.Close(industryStatusPrompt);
    }

    public void CheckNeedQuotePrice() => OpenQuotePricePrompt();

    // Accepting and refusing

    public void ConfirmQuotePrice() =>
        ConfirmController.GetInstance().ActiveSelect(CompleteIndustry, null, AcceptConfirmText);

    /// <summary>The price is paid on the notice's OK; with the agency office only the creator's share.</summary>
    public void CompleteIndustry()
    {
        int paid = industry.money;
        string text;
        if (OfficeController.GetInstance().officeType == 2)
        {
            paid = AgencyShare(industry.money, AgencyCompanyController.GetInstance().agencyCompanyData.industryCharge);
            text = "经济公司抽成后" + paid + "$";
        }
        else text = "成功获得" + paid + "$";
        ConfirmController.GetInstance().ActiveNormal(() => GameController.GetInstance().AddMoney(paid), text);
        CloseAll();
    }

    /// <summary>
    /// Whole part of price × the share the agency leaves, worked out on the share's decimal value (0.7,
    /// not the float nearest to it) so large prices are not rounded a unit up or down.
    /// </summary>
    public static int AgencyShare(int price, float industryCharge) => (int)(price * (decimal)industryCharge);

    public void Deny() => ConfirmController.GetInstance().ActiveSelect(CloseAll, null, DenyConfirmText);

    /// <summary>The offer is over: its button leaves the panel and both screens close.</summary>
    public void CloseAll()
    {
        SpecialEventsController.GetInstance().RemoveIndustry();
        industryStatusPrompt.Hide();
        Screens.Close(quotePricePrompt);
    }
}
