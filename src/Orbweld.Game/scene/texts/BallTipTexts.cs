namespace Orbweld_Engine;

/// <summary>The ball tips' texts: each special ball's name and the one sentence that says what it does.</summary>
public static class BallTipTexts
{
    //                                                     English                French                  German               Italian                Russian               Spanish
    public static readonly LocalizedText NewBall = new("New ball!", "Nouvelle boule !", "Neue Kugel!", "Nuova sfera!", "Новый шар!", "¡Bola nueva!");
    public static readonly LocalizedText ThisLevel = new("Balls of this level", "Boules du niveau", "Kugeln im Level", "Sfere del livello", "Шары уровня", "Bolas del nivel");
    public static readonly LocalizedText Next = new("Next", "Suivant", "Weiter", "Avanti", "Далее", "Siguiente");

    public static readonly LocalizedText Anchor = new("Anchor", "Ancre", "Anker", "Ancora", "Якорь", "Ancla");
    public static readonly LocalizedText AnchorHow = new("Holds the field up and never falls", "Retient le champ, ne tombe jamais", "Hält das Feld und fällt nie", "Regge il campo e non cade mai", "Держит поле и не падает", "Sostiene el campo y nunca cae");
    public static readonly LocalizedText Anchored = new("Coloured anchor", "Ancre colorée", "Farbanker", "Ancora colorata", "Цветной якорь", "Ancla de color");
    public static readonly LocalizedText AnchoredHow = new("Holds the field, bursts with its colour", "Retient le champ, éclate avec sa couleur", "Hält das Feld, platzt mit seiner Farbe", "Regge il campo, scoppia col suo colore", "Держит поле, лопается со своим цветом", "Sostiene el campo, estalla con su color");
    public static readonly LocalizedText Chameleon = new("Chameleon", "Caméléon", "Chamäleon", "Camaleonte", "Хамелеон", "Camaleón");
    public static readonly LocalizedText ChameleonHow = new("Keeps changing colour: time your shot", "Change de couleur : visez au bon moment", "Wechselt die Farbe: pass den Moment ab", "Cambia colore: scegli il momento", "Меняет цвет: ловите момент", "Cambia de color: elige el momento");
    public static readonly LocalizedText Bomb = new("Bomb", "Bombe", "Bombe", "Bomba", "Бомба", "Bomba");
    public static readonly LocalizedText BombHow = new("Touch it and everything near it blows up", "Touchez-la : tout autour explose", "Berühre sie, und alles ringsum fliegt", "Toccala e tutto intorno esplode", "Коснитесь, и всё вокруг взорвётся", "Tócala y todo alrededor explota");
    public static readonly LocalizedText BombColored = new("Coloured bomb", "Bombe colorée", "Farbbombe", "Bomba colorata", "Цветная бомба", "Bomba de color");
    public static readonly LocalizedText BombColoredHow = new("Blows up when its colour bursts", "Explose quand sa couleur éclate", "Explodiert, wenn ihre Farbe platzt", "Esplode quando scoppia il suo colore", "Взрывается вместе со своим цветом", "Explota cuando estalla su color");
    public static readonly LocalizedText Bubble = new("Bubble", "Bulle", "Blase", "Bolla", "Пузырь", "Burbuja");
    public static readonly LocalizedText BubbleHow = new("Pops at a touch and holds nothing up", "Éclate au contact, ne retient rien", "Platzt bei Berührung, hält nichts", "Scoppia al tocco, non regge nulla", "Лопается от касания, ничего не держит", "Estalla al tocarla, no sostiene nada");
    public static readonly LocalizedText Lightning = new("Lightning", "Éclair", "Blitz", "Fulmine", "Молния", "Rayo");
    public static readonly LocalizedText LightningHow = new("Touch it: it strikes every ball of its colour", "Touché, il frappe toute sa couleur", "Berührt, trifft er jede Kugel seiner Farbe", "Toccato, colpisce tutto il suo colore", "От касания бьёт все шары своего цвета", "Al tocarlo, golpea todo su color");
    public static readonly LocalizedText LightningColored = new("Coloured lightning", "Éclair coloré", "Farbblitz", "Fulmine colorato", "Цветная молния", "Rayo de color");
    public static readonly LocalizedText LightningColoredHow = new("Bursts with its colour, strikes the rest", "Éclate avec sa couleur et frappe le reste", "Platzt mit seiner Farbe, trifft den Rest", "Scoppia col suo colore, colpisce il resto", "Лопается с цветом и бьёт остальные", "Estalla con su color y golpea al resto");
    public static readonly LocalizedText Freeze = new("Freezer", "Glace", "Eis", "Gelo", "Лёд", "Hielo");
    public static readonly LocalizedText FreezeHow = new("Freezes the balls around it: they shatter", "Gèle ses voisines, qui se brisent", "Friert Kugeln ringsum ein: sie zerspringen", "Congela le vicine, che si frantumano", "Замораживает соседей, и они бьются", "Congela las vecinas y se rompen");
    public static readonly LocalizedText FreezeColored = new("Coloured freezer", "Glace colorée", "Farbeis", "Gelo colorato", "Цветной лёд", "Hielo de color");
    public static readonly LocalizedText FreezeColoredHow = new("Bursts with its colour and freezes around", "Gèle ses voisines quand sa couleur éclate", "Friert beim Platzen die Nachbarn ein", "Congela le vicine se scoppia il colore", "Морозит соседей, лопаясь с цветом", "Congela vecinas al estallar su color");
    public static readonly LocalizedText Brush = new("Brush", "Pinceau", "Pinsel", "Pennello", "Кисть", "Pincel");
    public static readonly LocalizedText BrushHow = new("Touch it: it paints its neighbours", "Touché, il peint ses voisines", "Berührt, färbt er seine Nachbarn", "Toccato, colora le vicine", "От касания красит соседей", "Al tocarlo, pinta sus vecinas");
    public static readonly LocalizedText BrushColored = new("Coloured brush", "Pinceau coloré", "Farbpinsel", "Pennello colorato", "Цветная кисть", "Pincel de color");
    public static readonly LocalizedText BrushColoredHow = new("Bursts with its colour and paints around", "Éclate avec sa couleur et peint autour", "Platzt mit seiner Farbe, färbt ringsum", "Scoppia col suo colore e colora intorno", "Лопается с цветом и красит вокруг", "Estalla con su color y pinta alrededor");
    public static readonly LocalizedText FixedDistance = new("Spring anchor", "Ancre à ressort", "Federanker", "Ancora a molla", "Якорь на пружине", "Ancla de muelle");
    public static readonly LocalizedText FixedDistanceHow = new("Holds the field on a long, soft spring", "Retient le champ par un long ressort", "Hält das Feld an einer langen Feder", "Regge il campo con una lunga molla", "Держит поле на длинной пружине", "Sostiene el campo con un muelle largo");
    public static readonly LocalizedText Distance = new("Spring ball", "Boule à ressort", "Federkugel", "Sfera a molla", "Шар на пружине", "Bola de muelle");
    public static readonly LocalizedText DistanceHow = new("Keeps its neighbours at a distance", "Tient ses voisines à distance", "Hält seine Nachbarn auf Abstand", "Tiene le vicine a distanza", "Держит соседей на расстоянии", "Mantiene a sus vecinas a distancia");
    public static readonly LocalizedText Slider = new("Slider", "Glisseur", "Schieber", "Slitta", "Ползун", "Deslizador");
    public static readonly LocalizedText SliderHow = new("Holds the field and rides its rail", "Retient le champ, glisse sur son rail", "Hält das Feld, gleitet auf der Schiene", "Regge il campo e scorre sul binario", "Держит поле и скользит по рельсу", "Sostiene el campo y corre por su riel");
    public static readonly LocalizedText Crashed = new("Cracked ball", "Boule fêlée", "Rissige Kugel", "Sfera incrinata", "Треснувший шар", "Bola agrietada");
    public static readonly LocalizedText CrashedHow = new("Breaks at any touch", "Se brise au moindre contact", "Zerbricht bei jeder Berührung", "Si rompe a ogni tocco", "Разбивается от любого касания", "Se rompe con cualquier toque");
    public static readonly LocalizedText Rust = new("Rust", "Rouille", "Rost", "Ruggine", "Ржавчина", "Óxido");
    public static readonly LocalizedText RustHow = new("Only a blast or the hammer breaks it", "Seuls explosion ou marteau la brisent", "Nur Explosion oder Hammer bricht ihn", "Solo esplosione o martello la rompono", "Берут только взрыв и молот", "Solo explosión o martillo lo rompen");
    public static readonly LocalizedText Frozen = new("Frozen ball", "Boule gelée", "Eiskugel", "Sfera gelata", "Ледяной шар", "Bola helada");
    public static readonly LocalizedText FrozenHow = new("No chain takes it: bring it down", "Les chaînes l'ignorent : faites-la tomber", "Keine Kette nimmt sie: hol sie herunter", "Nessuna catena la prende: falla cadere", "Цепочки его не берут: уроните его", "Ninguna cadena la toma: hazla caer");
    public static readonly LocalizedText Hammer = new("Hammer", "Marteau", "Hammer", "Martello", "Молот", "Martillo");
    public static readonly LocalizedText HammerHow = new("Smashes every ball it hits hard", "Brise les boules qu'il frappe fort", "Zertrümmert, was er hart trifft", "Frantuma le sfere che colpisce forte", "Разбивает шары, по которым бьёт", "Rompe las bolas que golpea fuerte");
    public static readonly LocalizedText Chain = new("Chain link", "Maillon", "Kettenglied", "Anello", "Звено цепи", "Eslabón");
    public static readonly LocalizedText ChainHow = new("Holds what hangs on it; nothing breaks it", "Retient ce qui y pend, incassable", "Hält, was daran hängt; unzerbrechlich", "Regge ciò che vi pende, infrangibile", "Держит то, что висит; не ломается", "Sostiene lo que cuelga; no se rompe");
    public static readonly LocalizedText Upper = new("Floater", "Flotteur", "Schwimmer", "Galleggiante", "Поплавок", "Flotador");
    public static readonly LocalizedText UpperHow = new("Floats up and lifts what hangs on it", "Flotte et soulève ce qui y pend", "Schwebt und hebt, was daran hängt", "Sale e solleva ciò che vi pende", "Всплывает и тянет за собой шары", "Flota y eleva lo que cuelga");
    public static readonly LocalizedText SliderDistance = new("Spring slider", "Glisseur à ressort", "Federschieber", "Slitta a molla", "Ползун на пружине", "Deslizador de muelle");
    public static readonly LocalizedText SliderDistanceHow = new("Rides a rail with the field on a spring", "Glisse sur un rail, le champ sur ressort", "Gleitet auf der Schiene, Feld an Feder", "Scorre sul binario, il campo a molla", "Скользит по рельсу, поле на пружине", "Corre por un riel, el campo en muelle");
    public static readonly LocalizedText FixedFreeze = new("Ice anchor", "Ancre de glace", "Eisanker", "Ancora di ghiaccio", "Ледяной якорь", "Ancla de hielo");
    public static readonly LocalizedText FixedFreezeHow = new("Holds the field, freezes what joins it", "Retient le champ, gèle ce qui s'y colle", "Hält das Feld, friert Andockende ein", "Regge il campo, congela chi si unisce", "Держит поле и морозит прилипших", "Sostiene el campo, congela lo que se une");
    public static readonly LocalizedText Nitrogen = new("Nitrogen", "Azote", "Stickstoff", "Azoto", "Азот", "Nitrógeno");
    public static readonly LocalizedText NitrogenHow = new("Goes off in a wide freezing blast", "Explose en un large souffle glacé", "Geht in einer weiten Eiswelle hoch", "Esplode in un'ampia ondata gelida", "Взрывается широкой ледяной волной", "Estalla en una amplia onda helada");
    public static readonly LocalizedText Attractor = new("Attractor", "Attracteur", "Magnet", "Attrattore", "Притягиватель", "Atractor");
    public static readonly LocalizedText AttractorHow = new("Pulls shots in and holds what it touches", "Attire les tirs, retient ce qu'il touche", "Zieht Schüsse an, hält, was er berührt", "Attira i tiri, trattiene ciò che tocca", "Притягивает шары и держит их", "Atrae los tiros y sujeta lo que toca");
    public static readonly LocalizedText AttractorFlat = new("Flat attractor", "Attracteur plat", "Flacher Magnet", "Attrattore piatto", "Плоский магнит", "Atractor plano");
    public static readonly LocalizedText AttractorFlatHow = new("Pulls balls in and never freezes", "Attire les boules, ne gèle jamais", "Zieht Kugeln an, friert nie ein", "Attira le sfere e non gela mai", "Притягивает шары, не замерзает", "Atrae las bolas y nunca se congela");
    public static readonly LocalizedText Repulsor = new("Repulsor", "Répulseur", "Abstoßer", "Repulsore", "Отталкиватель", "Repulsor");
    public static readonly LocalizedText RepulsorHow = new("Pushes balls away and bends your shots", "Repousse les boules, dévie vos tirs", "Stößt Kugeln ab, lenkt Schüsse um", "Respinge le sfere e devia i tiri", "Отталкивает шары и сбивает выстрелы", "Repele las bolas y desvía tus tiros");
    public static readonly LocalizedText RepulsorFlat = new("Flat repulsor", "Répulseur plat", "Flacher Abstoßer", "Repulsore piatto", "Плоский отталкиватель", "Repulsor plano");
    public static readonly LocalizedText RepulsorFlatHow = new("Bends the shots that fly through it", "Dévie les tirs qui le traversent", "Lenkt Schüsse ab, die hindurchfliegen", "Devia i tiri che lo attraversano", "Отклоняет шары, летящие сквозь него", "Desvía los tiros que lo atraviesan");
}
