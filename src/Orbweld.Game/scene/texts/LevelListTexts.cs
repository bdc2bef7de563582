using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>The level list's texts, and the packs' names.</summary>
public static class LevelListTexts
{
    //                                                    English              French                     German              Italian                 Russian            Spanish
    public static readonly LocalizedText Title = new("Levels", "Niveaux", "Level", "Livelli", "Уровни", "Niveles");
    public static readonly LocalizedText TotalScore = new("Total score: {0}", "Score total\u00A0: {0}", "Gesamtpunkte: {0}", "Punteggio totale: {0}", "Всего очков: {0}", "Puntuación total: {0}");
    public static readonly LocalizedText Pack = new("Pack {0}", "Série {0}", "Paket {0}", "Pacchetto {0}", "Набор {0}", "Paquete {0}");

    public static readonly LocalizedText Packs = new("Choose a pack", "Choisir une série", "Paket wählen", "Scegli un pacchetto", "Выбор набора", "Elige un paquete");

    /// <summary>What each pack brings, in pack order: one short name a line.</summary>
    public static readonly IReadOnlyList<LocalizedText> PackNames =
    [
        new("First shots", "Premiers tirs", "Erste Schüsse", "Primi tiri", "Первые выстрелы", "Primeros tiros"),
        new("Coloured anchors", "Ancres colorées", "Bunte Anker", "Ancore colorate", "Цветные якоря", "Anclas de color"),
        new("Chameleons", "Caméléons", "Chamäleons", "Camaleonti", "Хамелеоны", "Camaleones"),
        new("Bombs", "Bombes", "Bomben", "Bombe", "Бомбы", "Bombas"),
        new("Coloured bombs", "Bombes colorées", "Bunte Bomben", "Bombe colorate", "Цветные бомбы", "Bombas de color"),
        new("Bubbles", "Bulles", "Blasen", "Bolle", "Пузыри", "Burbujas"),
        new("Lightning", "Éclairs", "Blitze", "Fulmini", "Молнии", "Rayos"),
        new("Coloured lightning", "Éclairs colorés", "Bunte Blitze", "Fulmini colorati", "Цветные молнии", "Rayos de color"),
        new("Freezers", "Boules de glace", "Eiskugeln", "Sfere di ghiaccio", "Ледяные шары", "Bolas de hielo"),
        new("Brushes", "Pinceaux", "Pinsel", "Pennelli", "Кисти", "Pinceles"),
        new("Coloured brushes", "Pinceaux colorés", "Bunte Pinsel", "Pennelli colorati", "Цветные кисти", "Pinceles de color"),
        new("Pendulums", "Pendules", "Pendel", "Pendoli", "Маятники", "Péndulos"),
        new("Sliders", "Glissières", "Schienen", "Binari", "Рельсы", "Rieles"),
        new("Cracked balls", "Boules fêlées", "Rissige Kugeln", "Sfere incrinate", "Треснувшие шары", "Bolas agrietadas"),
        new("Rust", "Rouille", "Rost", "Ruggine", "Ржавчина", "Óxido"),
        new("Frozen balls", "Boules gelées", "Gefrorene Kugeln", "Sfere congelate", "Замёрзшие шары", "Bolas congeladas"),
        new("The hammer", "Le marteau", "Der Hammer", "Il martello", "Молот", "El martillo"),
        new("Chains", "Chaînes", "Ketten", "Catene", "Цепи", "Cadenas"),
        new("Floaters", "Flotteurs", "Schwebende Kugeln", "Galleggianti", "Поплавки", "Flotadores"),
        new("Pendulums on rails", "Pendules sur rail", "Pendel auf Schienen", "Pendoli su binario", "Маятники на рельсах", "Péndulos en rieles"),
        new("Frozen ceilings", "Plafonds gelés", "Eisdecken", "Soffitti gelati", "Ледяной потолок", "Techos helados"),
        new("Nitrogen", "Azote", "Stickstoff", "Azoto", "Азот", "Nitrógeno"),
        new("Attractors", "Attracteurs", "Anziehung", "Attrattori", "Притяжение", "Atractores"),
        new("Repulsors", "Répulseurs", "Abstoßung", "Repulsori", "Отталкивание", "Repulsores"),
        new("All mixed", "Tout mélangé", "Alles gemischt", "Tutto misto", "Всё вперемешку", "Todo mezclado"),
        new("7 colours: blasts", "7 couleurs\u00A0: explosions", "7 Farben: Explosionen", "7 colori: esplosioni", "7 цветов: взрывы", "7 colores: explosiones"),
        new("7 colours: holders", "7 couleurs\u00A0: attaches", "7 Farben: Halter", "7 colori: appigli", "7 цветов: опоры", "7 colores: soportes"),
        new("7 colours: walls", "7 couleurs\u00A0: murs", "7 Farben: Mauern", "7 colori: muri", "7 цветов: стены", "7 colores: muros"),
        new("7 colours: frost", "7 couleurs\u00A0: givre", "7 Farben: Frost", "7 colori: gelo", "7 цветов: мороз", "7 colores: escarcha"),
        new("7 colours: paint", "7 couleurs\u00A0: peinture", "7 Farben: Farbe", "7 colori: vernice", "7 цветов: краска", "7 colores: pintura"),
        new("7 colours: forces", "7 couleurs\u00A0: forces", "7 Farben: Kräfte", "7 colori: forze", "7 цветов: силы", "7 colores: fuerzas"),
        new("7 colours: everything", "7 couleurs\u00A0: tout", "7 Farben: alles", "7 colori: tutto", "7 цветов: всё", "7 colores: todo"),
        new("7 colours: long fields", "7 couleurs\u00A0: longs", "7 Farben: lange Felder", "7 colori: campi lunghi", "7 цветов: длинные", "7 colores: largos"),
        new("8 colours: blasts", "8 couleurs\u00A0: explosions", "8 Farben: Explosionen", "8 colori: esplosioni", "8 цветов: взрывы", "8 colores: explosiones"),
        new("8 colours: pendulums", "8 couleurs\u00A0: pendules", "8 Farben: Pendel", "8 colori: pendoli", "8 цветов: маятники", "8 colores: péndulos"),
        new("8 colours: walls", "8 couleurs\u00A0: murs", "8 Farben: Mauern", "8 colori: muri", "8 цветов: стены", "8 colores: muros"),
        new("8 colours: frost, paint", "8 couleurs\u00A0: givre", "8 Farben: Frost, Farbe", "8 colori: gelo, vernice", "8 цветов: мороз", "8 colores: hielo, pintura"),
        new("8 colours: forces", "8 couleurs\u00A0: forces", "8 Farben: Kräfte", "8 colori: forze", "8 цветов: силы", "8 colores: fuerzas"),
        new("8 colours: figures", "8 couleurs\u00A0: figures", "8 Farben: Figuren", "8 colori: figure", "8 цветов: фигуры", "8 colores: figuras"),
        new("The last test", "L'ultime épreuve", "Die letzte Probe", "L'ultima prova", "Последнее испытание", "La última prueba"),
    ];

    /// <summary>The line over a page and under the pack chooser: the pack's number and its name.</summary>
    public static string PackTitleOf(int pack, SystemLanguage language) =>
        Pack.For(language).Replace("{0}", (pack + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal)
        + " · " + PackNames[Math.Clamp(pack, 0, PackNames.Count - 1)].For(language);
}
