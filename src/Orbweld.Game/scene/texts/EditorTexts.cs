namespace Orbweld_Engine;

/// <summary>The level editor's texts.</summary>
public static class EditorTexts
{
    //                                                        English          French            German              Italian             Russian            Spanish
    public static readonly LocalizedText Create = new("Create", "Créer", "Erstellen", "Crea", "Создать", "Crear");
    public static readonly LocalizedText NewLevelName = new("My level", "Mon niveau", "Mein Level", "Mio livello", "Мой уровень", "Mi nivel");
    public static readonly LocalizedText Save = new("Save", "Sauver", "Sichern", "Salva", "Сохр.", "Guardar");
    public static readonly LocalizedText Test = new("Play", "Jouer", "Spielen", "Gioca", "Играть", "Jugar");
    public static readonly LocalizedText Share = new("Share", "Partager", "Teilen", "Condividi", "Код", "Compartir");
    public static readonly LocalizedText Import = new("Import", "Importer", "Einfügen", "Importa", "Вставить", "Importar");
    public static readonly LocalizedText New = new("New", "Nouveau", "Neu", "Nuovo", "Новый", "Nuevo");
    public static readonly LocalizedText Open = new("My levels", "Mes niveaux", "Meine Level", "I miei", "Мои", "Mis niveles");
    public static readonly LocalizedText Cursor = new("Cursor", "Curseur", "Cursor", "Cursore", "Курсор", "Cursor");
    public static readonly LocalizedText Paint = new("Paint", "Peindre", "Malen", "Dipingi", "Кисть", "Pintar");
    public static readonly LocalizedText Erase = new("Erase", "Gommer", "Löschen", "Cancella", "Ластик", "Borrar");
    public static readonly LocalizedText Fill = new("Fill", "Remplir", "Füllen", "Riempi", "Заливка", "Rellenar");
    public static readonly LocalizedText Line = new("Line", "Ligne", "Linie", "Linea", "Линия", "Línea");
    public static readonly LocalizedText Pick = new("Pick", "Pipette", "Pipette", "Preleva", "Пипетка", "Copiar");
    public static readonly LocalizedText Mirror = new("Mirror", "Miroir", "Spiegeln", "Specchio", "Зеркало", "Espejo");
    public static readonly LocalizedText Undo = new("Undo", "Annuler", "Zurück", "Annulla", "Отмена", "Deshacer");
    public static readonly LocalizedText Redo = new("Redo", "Refaire", "Wieder", "Ripeti", "Вернуть", "Rehacer");
    public static readonly LocalizedText Shifted = new("Shifted", "Décalée", "Versetzt", "Sfalsata", "Сдвиг", "Desfasada");
    public static readonly LocalizedText Square = new("Square", "Carrée", "Quadrat", "Quadrata", "Квадрат", "Cuadrada");
    public static readonly LocalizedText ColorsAsPainted = new("As painted", "Peintes", "Wie gemalt", "Dipinte", "Как есть", "Como está");
    public static readonly LocalizedText ColorsNoChain = new("No chains", "Séparées", "Ohne Kette", "Separate", "Без цепей", "Separadas");
    public static readonly LocalizedText ColorsRandom = new("Random", "Au hasard", "Zufällig", "Casuali", "Случайно", "Al azar");
    public static readonly LocalizedText ShotsAuto = new("Shots: auto", "Tirs : auto", "Züge: auto", "Tiri: auto", "Авто-ходы", "Tiros: auto");
    public static readonly LocalizedText Shots = new("Shots: {0}", "Tirs : {0}", "Züge: {0}", "Tiri: {0}", "Ходы: {0}", "Tiros: {0}");
    public static readonly LocalizedText FloorOn = new("Floor: on", "Sol : oui", "Boden: an", "Fondo: sì", "Пол: да", "Suelo: sí");
    public static readonly LocalizedText FloorOff = new("Floor: off", "Sol : non", "Boden: aus", "Fondo: no", "Пол: нет", "Suelo: no");
    public static readonly LocalizedText Clear = new("Clear", "Vider", "Leeren", "Svuota", "Очистить", "Vaciar");
    public static readonly LocalizedText RenameTitle = new("Name", "Nom", "Name", "Nome", "Название", "Nombre");
    public static readonly LocalizedText Ok = new("OK", "OK", "OK", "OK", "ОК", "OK");
    public static readonly LocalizedText Cancel = new("Cancel", "Annuler", "Abbrechen", "Annulla", "Отмена", "Cancelar");
    public static readonly LocalizedText Delete = new("Delete", "Supprimer", "Löschen", "Elimina", "Удалить", "Borrar");
    public static readonly LocalizedText Duplicate = new("Copy", "Copier", "Kopieren", "Copia", "Копия", "Copiar");
    public static readonly LocalizedText Edit = new("Edit", "Modifier", "Ändern", "Modifica", "Правка", "Editar");
    public static readonly LocalizedText Rename = new("Rename", "Renommer", "Umbenennen", "Rinomina", "Имя", "Renombrar");
    public static readonly LocalizedText Damaged = new("Damaged file", "Fichier abîmé", "Datei beschädigt", "File danneggiato", "Файл повреждён", "Archivo dañado");
    public static readonly LocalizedText NoLevels = new("No levels yet", "Aucun niveau", "Noch keine Level", "Nessun livello", "Уровней нет", "Sin niveles");
    public static readonly LocalizedText ConfirmDelete = new("Delete this level?", "Supprimer ce niveau ?", "Dieses Level löschen?", "Eliminare il livello?", "Удалить уровень?", "¿Borrar este nivel?");
    public static readonly LocalizedText Yes = new("Yes", "Oui", "Ja", "Sì", "Да", "Sí");
    public static readonly LocalizedText No = new("No", "Non", "Nein", "No", "Нет", "No");
    public static readonly LocalizedText Campaign = new("Campaign", "Campagne", "Kampagne", "Campagna", "Кампания", "Campaña");
    public static readonly LocalizedText PickTitle = new("Open a copy", "Ouvrir une copie", "Kopie öffnen", "Apri una copia", "Открыть копию", "Abrir una copia");
    public static readonly LocalizedText PickLevel = new("Level {0}", "Niveau {0}", "Level {0}", "Livello {0}", "Уровень {0}", "Nivel {0}");
    public static readonly LocalizedText OpenCopy = new("Open", "Ouvrir", "Öffnen", "Apri", "Открыть", "Abrir");
}
