"""Writes the licences of everything a published build contains into its licences/ folder.

Usage: python3 notices.py ASSETS_JSON RUNTIME_ID OUT_FOLDER

Reads the packages the build restored from the project's assets file, and for each one copies
the licence files its package holds and names the licence its package description declares,
with its copyright. Every licence named by its identifier goes in whole, from
release/licence-texts/, so the folder holds the full text of each licence it names; a package
whose licence cannot be told, or a licence with no text there, stops the build.
The .NET runtime's own licence and third-party notices come from its runtime pack.
"""
import json
import os
import re
import shutil
import sys

assets_path, rid, out = sys.argv[1], sys.argv[2], sys.argv[3]
texts = os.path.join(os.path.dirname(os.path.abspath(__file__)), "licence-texts")
# Packages whose description names no licence: what their projects state.
STATED = {
    "stbtruetypesharp": ("Public Domain, as its project states; the stb_truetype.h it ports is "
                         "offered under the Unlicense or MIT (Copyright (c) 2017 Sean Barrett)", "Unlicense OR MIT"),
}
# Copyrights their package descriptions leave out, as their licence files state them.
COPYRIGHTS = {
    "monogame.framework.desktopgl": "MonoGame - Copyright © 2009-2023 The MonoGame Team; portions Copyright © The Mono.Xna Team, under MIT",
}
assets = json.load(open(assets_path, encoding="utf-8"))
roots = assets["packageFolders"].keys()
os.makedirs(out, exist_ok=True)


def package_folder(name, version):
    for root in roots:
        folder = os.path.join(root, name.lower(), version.lower())
        if os.path.isdir(folder):
            return folder
    return None


lines = ["Third-party software in this build of Orbweld, and its licences.", ""]
packages = sorted({key for target in assets["targets"].values() for key, value in target.items() if value.get("type") == "package"})
runtime_pack = f"Microsoft.NETCore.App.Runtime.{rid}"
for pack in assets["project"]["frameworks"]["net10.0"].get("downloadDependencies", []):
    if pack["name"].lower() == runtime_pack.lower():
        packages.append(pack["name"] + "/" + pack["version"].strip("[]").split(",")[0].strip())
# Tools of the build itself, not part of what it ships.
build_tools = {"microsoft.net.illink.tasks"}
for key in packages:
    name, version = key.split("/")
    if name.lower() in build_tools:
        continue
    folder = package_folder(name, version)
    if folder is None:
        continue
    nuspec = next((os.path.join(folder, f) for f in os.listdir(folder) if f.endswith(".nuspec")), None)
    text = open(nuspec, encoding="utf-8").read() if nuspec else ""
    expression = re.search(r"<license type=\"expression\">([^<]+)</license>", text)
    url = re.search(r"<licenseUrl>([^<]+)</licenseUrl>", text)
    project = re.search(r"<projectUrl>([^<]+)</projectUrl>", text)
    copied = []
    for entry in sorted(os.listdir(folder)):
        if re.match(r"(?i)(licen[cs]e|third-party-notices|copying)", entry) and os.path.isfile(os.path.join(folder, entry)):
            target = f"{name}-{entry}"
            shutil.copyfile(os.path.join(folder, entry), os.path.join(out, target))
            copied.append(target)
    copyright = re.search(r"<copyright>([^<]+)</copyright>", text)
    stated = STATED.get(name.lower())
    if expression:
        told, ids = expression.group(1), expression.group(1)
    elif stated:
        told, ids = stated
    elif copied:
        told, ids = "licence as in its text", ""
    else:
        sys.exit(f"notices: {name} {version} names no licence and holds no licence text; say what its project states in STATED")
    for spdx in re.findall(r"[A-Za-z0-9.+-]+", ids):
        if spdx in ("OR", "AND", "WITH"):
            continue
        source = os.path.join(texts, spdx.rstrip("+") + ".txt")
        if not os.path.isfile(source):
            sys.exit(f"notices: {name} {version} is under {spdx}, whose full text is not in {texts}")
        target = os.path.basename(source)
        shutil.copyfile(source, os.path.join(out, target))
        copied.append(target)
    where = project.group(1) if project else ""
    line = f"{name} {version}: {told}" + (f" ({where})" if where else "")
    holder = copyright.group(1).strip() if copyright else COPYRIGHTS.get(name.lower())
    if holder:
        line += f"; {holder}"
    lines.append(line + f"; text in {', '.join(dict.fromkeys(copied))}")
lines += ["", "DejaVu fonts: Bitstream Vera and DejaVu licence, text in Fonts/LICENSE."]
open(os.path.join(out, "THIRD-PARTY-NOTICES.txt"), "w", encoding="utf-8").write("\n".join(lines) + "\n")
