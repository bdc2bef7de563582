namespace Orbweld_Engine;

/// <summary>What the level editor says in the toast strip: one line each, "{0}" a name or a number.</summary>
public static class EditorToastTexts
{
    public static readonly LocalizedText Saved = new(
        "Saved to My levels", "Enregistré dans Mes niveaux", "In Meine Level gesichert", "Salvato nei tuoi livelli", "Сохранено в «Мои»", "Guardado en Mis niveles");
    public static readonly LocalizedText SaveFailed = new(
        "Not saved: the disk is full or read-only.\nThe level stays here.", "Non enregistré : disque plein ou protégé.\nLe niveau reste ici.", "Nicht gesichert: Platte voll oder schreibgeschützt.\nDas Level bleibt hier.", "Non salvato: disco pieno o protetto.\nIl livello resta qui.", "Не сохранено: диск полон или защищён.\nУровень остаётся здесь.", "No guardado: disco lleno o protegido.\nEl nivel sigue aquí.");
    public static readonly LocalizedText CodeCopied = new(
        "Level code copied to the clipboard", "Code du niveau copié", "Levelcode kopiert", "Codice del livello copiato", "Код уровня скопирован", "Código del nivel copiado");
    public static readonly LocalizedText Imported = new(
        "Level \"{0}\" imported", "Niveau « {0} » importé", "Level „{0}“ eingefügt", "Livello \"{0}\" importato", "Уровень «{0}» вставлен", "Nivel «{0}» importado");
    public static readonly LocalizedText CodeEmpty = new(
        "The clipboard holds no level code", "Le presse-papiers n'a pas de code", "Kein Levelcode in der Zwischenablage", "Negli appunti non c'è un codice", "В буфере нет кода уровня", "No hay código en el portapapeles");
    public static readonly LocalizedText CodeNotACode = new(
        "That is not a level code", "Ce n'est pas un code de niveau", "Das ist kein Levelcode", "Non è un codice di livello", "Это не код уровня", "Eso no es un código de nivel");
    public static readonly LocalizedText CodeOtherVersion = new(
        "The code is for another version of the game", "Code d'une autre version du jeu", "Code einer anderen Spielversion", "Codice di un'altra versione", "Код другой версии игры", "Código de otra versión del juego");
    public static readonly LocalizedText CodeTooLong = new(
        "The code is too long to be a level", "Code trop long pour un niveau", "Der Code ist zu lang", "Il codice è troppo lungo", "Код слишком длинный", "El código es demasiado largo");
    public static readonly LocalizedText CodeCut = new(
        "The code is cut short: copy all of it", "Code incomplet : copiez-le en entier", "Code unvollständig: ganz kopieren", "Codice incompleto: copialo tutto", "Код обрезан: скопируйте весь", "Código incompleto: cópialo entero");
    public static readonly LocalizedText CodeAltered = new(
        "The code is damaged: a character changed", "Code abîmé : un caractère a changé", "Code beschädigt: ein Zeichen geändert", "Codice danneggiato: un carattere cambiato", "Код повреждён: изменён символ", "Código dañado: cambió un carácter");
    public static readonly LocalizedText CodeBadLevel = new(
        "The code's level cannot be played", "Le niveau du code est injouable", "Das Level des Codes ist unspielbar", "Il livello del codice non è giocabile", "Уровень из кода не играбелен", "El nivel del código no se puede jugar");
    public static readonly LocalizedText NothingToPlay = new(
        "Paint a coloured ball to play the level", "Peignez une boule de couleur pour jouer", "Male eine Farbkugel, um zu spielen", "Dipingi una sfera colorata per giocare", "Нарисуйте цветной шар, чтобы играть", "Pinta una bola de color para jugar");
    public static readonly LocalizedText NameEmpty = new(
        "Give the level a name", "Donnez un nom au niveau", "Gib dem Level einen Namen", "Dai un nome al livello", "Дайте уровню имя", "Dale un nombre al nivel");
    public static readonly LocalizedText NameBad = new(
        "Names hold no slashes or control keys", "Pas de barres ni de touches spéciales", "Keine Schrägstriche im Namen", "Niente barre nel nome", "В имени нет слэшей", "Sin barras en el nombre");
    public static readonly LocalizedText Deleted = new(
        "Level \"{0}\" deleted", "Niveau « {0} » supprimé", "Level „{0}“ gelöscht", "Livello \"{0}\" eliminato", "Уровень «{0}» удалён", "Nivel «{0}» borrado");
    public static readonly LocalizedText DeleteFailed = new(
        "The file could not be deleted", "Le fichier n'a pas pu être supprimé", "Die Datei ließ sich nicht löschen", "Impossibile eliminare il file", "Файл не удалён", "No se pudo borrar el archivo");
    public static readonly LocalizedText StarsSet = new(
        "Star scores set: {0}", "Scores des étoiles : {0}", "Sternpunkte gesetzt: {0}", "Punteggi delle stelle: {0}", "Очки за звёзды: {0}", "Puntos por estrella: {0}");
    public static readonly LocalizedText CopyOpened = new(
        "A copy of level {0} is in the editor", "Une copie du niveau {0} est ouverte", "Eine Kopie von Level {0} ist offen", "Una copia del livello {0} è aperta", "Открыта копия уровня {0}", "Hay una copia del nivel {0} abierta");
    public static readonly LocalizedText FileNotLevels = new(
        "That file is not a level file", "Ce fichier n'est pas un fichier de niveaux", "Die Datei ist keine Leveldatei", "Il file non è un file di livelli", "Это не файл уровней", "El archivo no es de niveles");
    public static readonly LocalizedText FileUnreadable = new(
        "The file could not be read", "Le fichier n'a pas pu être lu", "Die Datei ließ sich nicht lesen", "Impossibile leggere il file", "Файл не читается", "No se pudo leer el archivo");
}
