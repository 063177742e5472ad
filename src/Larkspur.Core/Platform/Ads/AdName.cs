/*
 * Names the rewarded-video placements; the ad managers log the name they are given as an analytics
 * event, so changing a text here also changes the event reported.
 */
namespace Larkspur.Core.Platform.Ads;

/// <summary>The places in the game that offer a rewarded video.</summary>
public static class AdName
{
    public const string CutCost = "Video_Offline3";
    public const string NightAd = "Video_Night";
    public const string CleanAd = "Video_Clean";
    public const string MoneyAd = "Video_Sponsor";
    public const string DoubleAd = "Video_Earn2";
    public const string QuestDouble = "Video_QD2";
    public const string ItemRent = "Video_ItemRent";
    public const string PowerRent = "Video_PowerRent";
    public const string LuckyDraw = "Lucky_Draw";
}
