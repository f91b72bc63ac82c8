namespace Romork.Game.Menus;

/// <summary>Elements that <see cref="mainmenu_dizayn"/> places: 20 level buttons, the next-page button in the 21st cell, 20 strips and the main page.</summary>
public enum levelmy
{
    l1, l2, l3, l4, l5, l6, l7, l8, l9, l10, l11, l12, l13, l14, l15, l16, l17, l18, l19, l20,
    lsonraki,
    y1, y2, y3, y4, y5, y6, y7, y8, y9, y10, y11, y12, y13, y14, y15, y16, y17, y18, y19, y20,
    anasayfaekran,
    start, free, more, exit,
}
