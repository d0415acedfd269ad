namespace Vexhollow.Devevez;

/// <summary>A popup of the shop's front that does nothing beyond what every popup does.</summary>
public sealed class ShopUIFrontEndView : BasePopupView;
