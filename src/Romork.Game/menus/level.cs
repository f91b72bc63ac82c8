namespace Romork.Game.Menus;

/// <summary>Elements that <see cref="f_mainmenu_dizayn"/> places: 21 level buttons, a small next-page button, a banner strip and 21 strips.</summary>
public enum level
{
    l1, l2, l3, l4, l5, l6, l7, l8, l9, l10, l11, l12, l13, l14, l15, l16, l17, l18, l19, l20, l21,
    lsonraki,
    reklam,
    y1, y2, y3, y4, y5, y6, y7, y8, y9, y10, y11, y12, y13, y14, y15, y16, y17, y18, y19, y20, y21,
}
