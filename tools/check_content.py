#!/usr/bin/env python3
"""Checks the packaged content under assets/.

Usage: check_content.py [--strict]

Every JSON file must parse; the element, compound, description and quiz
files must have the shape and counts the loaders rely on; the manifest must
agree with the compound data. Files and pictures that the manifest names but
that are not in the tree yet are listed as warnings, or as errors with
--strict (use that once all content is in place).
"""

import json
import re
import sys
from pathlib import Path

ASSETS = Path(__file__).resolve().parent.parent / "assets"

CATEGORY_LABELS = {
    "Alkali Metal", "Alkaline Earth Metal", "Halogen", "Metalloid", "Noble Gas",
    "Transition Metal", "Post-Transition Metals", "Non-Metal", "Actinides",
    "Lanthanides", "Unknown",
}

ELEMENT_FIELDS = [
    ("atomicMass", float), ("electroNegativity", float),
    ("atomicRadiusCalculated", float), ("atomicRadiusEmpirical", float),
    ("atomicNumber", int), ("firstIonizationEnergy", int),
    ("symbol", str), ("name", str), ("oldGroupNumber", str), ("newGroupNumber", str),
    ("period", str), ("block", str), ("type", str), ("valence", str), ("phase", str),
    ("electronicStructureInInteger", str), ("completeElectronicStructure", str),
    ("essentialElectronicStructure", str), ("electronicStructure", str),
    ("stableIsotope", str), ("electronAffinity", str), ("discoveryYearAndPlace", str),
    ("density", str), ("meltingPoint", str), ("boilingPoint", str),
]

# Readers cut exactly this many characters off before reading the number.
SUFFIX_LENGTHS = {"density": 5, "meltingPoint": 3, "boilingPoint": 2}

CARD_SYMBOLS = ("H He Li Be B C N O F Ne Na Mg Al Si P S Cl Ar K Ca "
                "Sc Ti V Cr Mn Fe Co Ni Cu Zn").split()

QUIZ_IMAGE_ORDER = ("Al Ar Be B Ca C Cl Cr Co Cu F He H Fe Li Mg Mn Ne Ni N "
                    "O P K Sc Si Na S Ti V Zn").split()

DESCRIPTION_FIELDS = ["name", "symbol", "usage_title", "usage_desc", "physical_properties",
                      "metallic_lattic", "formula", "compound_appearance",
                      "compound_usage", "compound_desc"]

# (file stem, member, fields in order, minimum records)
QUIZZES = [
    ("AtomicNumber_{}", "atomicNumberList",
     ["AtomicNumber", "ElementName", "Option1", "Option2", "Option3"], ("ENG", "MYA", "IND")),
    ("Images_{}", "imagesQuestList",
     ["ElementName", "Question", "RightAnswer", "Option1", "Option2", "Option3", "Symbol"],
     ("ENG", "MYA", "IND")),
    ("Symbol_{}", "symbolList",
     ["Name", "Question", "Symbol"] + [f"Option{i}" for i in range(1, 8)] + ["CorrectOption"],
     ("ENG", "MYA", "IND", "VIE")),
]

MANIFEST_TEXT_FIELDS = [
    "symbolQuizData", "symbolQuizMya", "symbolQuizIndo", "symbolQuizViet",
    "atomicNumQuizEng", "atomicNumQuizMya", "atomicNumQuizIndo",
    "imagesQuizEng", "imagesQuizMya", "imagesQuizIndo",
    "descMyanmar", "descEnglish", "descIndonesia", "descVietman",
    "descCompoundMyanmar", "descCompoundEnglish",
]
MANIFEST_SPRITE_FIELDS = ["quizImages", "ecSprites", "nuclearSprites", "realImages",
                          "compoundSprites"]
MANIFEST_FIELDS = (MANIFEST_TEXT_FIELDS + MANIFEST_SPRITE_FIELDS[:3] + ["compoundObjs"]
                   + MANIFEST_SPRITE_FIELDS[3:] + ["greenColor", "yellowColor", "audioClip"])
CMP_OBJ_FIELDS = ["name", "mySymbol", "modelTemplate", "usageSprite", "floorTexture",
                  "appearanceText", "usageText"]


class Report:
    def __init__(self, strict):
        self.strict = strict
        self.errors = []
        self.warnings = []

    def error(self, where, message):
        self.errors.append(f"{where}: {message}")

    def missing(self, where, message):
        (self.errors if self.strict else self.warnings).append(f"{where}: {message}")


def normalised_formula(formula):
    """'H2O' -> 'hho': one lower-case symbol per atom, characters sorted."""
    atoms = re.findall(r"([A-Z][a-z]?)(\d*)", formula)
    if "".join(s + n for s, n in atoms) != formula:
        raise ValueError(f"cannot read formula {formula!r}")
    letters = "".join(s.lower() * int(n or 1) for s, n in atoms)
    return "".join(sorted(letters))


def resource_exists(path):
    """A resource path has no extension; any file with that stem will do."""
    target = ASSETS / path
    return any(p.stem == target.name for p in target.parent.glob(target.name + ".*"))


def load_all(report):
    docs = {}
    for path in sorted(ASSETS.rglob("*.json")):
        rel = path.relative_to(ASSETS).with_suffix("").as_posix()
        try:
            docs[rel] = json.loads(path.read_text(encoding="utf-8"))
        except (UnicodeDecodeError, json.JSONDecodeError) as e:
            report.error(rel, f"does not parse: {e}")
    return docs


def records(report, docs, rel, member, fields, count=None, at_least=None):
    """The record list of a one-member file, checked field by field."""
    if rel not in docs:
        report.missing(rel, "file not found")
        return []
    doc = docs[rel]
    if not isinstance(doc, dict) or list(doc) != [member]:
        report.error(rel, f"top level must be an object with the single member {member!r}")
        return []
    items = doc[member]
    if not isinstance(items, list):
        report.error(rel, f"{member} is not an array")
        return []
    if count is not None and len(items) != count:
        report.error(rel, f"{len(items)} records, expected {count}")
    if at_least is not None and len(items) < at_least:
        report.error(rel, f"{len(items)} records, expected at least {at_least}")
    for i, item in enumerate(items):
        names = [f if isinstance(f, str) else f[0] for f in fields]
        if not isinstance(item, dict) or list(item) != names:
            report.error(rel, f"record {i}: fields must be exactly {names}")
            continue
        for field in fields:
            name, kind = (field, str) if isinstance(field, str) else field
            value = item[name]
            # A real may be written without a fraction; an integer never with one.
            ok = isinstance(value, kind) and not isinstance(value, bool)
            if kind is float and isinstance(value, int) and not isinstance(value, bool):
                ok = True
            if not ok:
                report.error(rel, f"record {i}: {name} must be {kind.__name__}, is {value!r}")
    return [item for item in items if isinstance(item, dict)]


def check_elements(report, docs):
    rel = "ElementData/data"
    elements = records(report, docs, rel, "elementDataList", ELEMENT_FIELDS, count=118)
    suffixes = {field: set() for field in SUFFIX_LENGTHS}
    for e in elements:
        where = f"{rel} {e.get('symbol')}"
        if e.get("type") not in CATEGORY_LABELS:
            report.error(where, f"type {e.get('type')!r} is not a category label")
        for field, length in SUFFIX_LENGTHS.items():
            text = e.get(field, "")
            if text == "NA":
                continue
            suffixes[field].add(text[-length:])
            try:
                float(text[:-length])
            except ValueError:
                report.error(where, f"{field} {text!r}: no number before a {length}-character unit")
        affinity = e.get("electronAffinity", "")
        if affinity != "NA":
            try:
                float(affinity.split(" ")[0])
            except ValueError:
                report.error(where, f"electronAffinity {affinity!r} is neither NA nor a number")
        shells = e.get("electronicStructureInInteger", "")
        if shells and sum(int(n) for n in shells.split(",")) != e.get("atomicNumber"):
            report.error(where, f"shell counts {shells} do not add up to the atomic number")
    for field, found in suffixes.items():
        if len(found) > 1:
            report.error(rel, f"{field} uses several units: {sorted(found)}")
    numbers = [e.get("atomicNumber") for e in elements]
    if numbers and numbers != list(range(1, 119)):
        report.error(rel, "records are not in atomic-number order 1..118")
    return {e.get("symbol"): e for e in elements}


def check_compounds(report, docs):
    rel = "ElementData/CompoundData"
    fields = [("id", int), "formula", "name", "combined_elements", "desc", "usage"]
    compounds = records(report, docs, rel, "compoundDataList", fields, count=22)
    for i, c in enumerate(compounds):
        if c.get("id") != i + 1:
            report.error(rel, f"{c.get('formula')}: id {c.get('id')}, expected {i + 1}")
        if not c.get("usage", "").startswith(" "):
            report.error(rel, f"{c.get('formula')}: usage must start with a blank")
    return compounds


def check_compound_descriptions(report, docs, keys):
    for lang in ("ENG", "MYA"):
        rel = f"Text/Descriptions/Compound_{lang}"
        items = records(report, docs, rel, "descriptionTextList", DESCRIPTION_FIELDS,
                        count=len(keys))
        if [d.get("formula") for d in items] != keys:
            report.error(rel, "formulas must be the compound keys in list order")
        for d in items:
            for field in ("name", "compound_appearance", "compound_usage", "compound_desc"):
                if not d.get(field, "").strip():
                    report.error(rel, f"{d.get('formula')}: {field} is empty")


def check_quizzes(report, docs, elements):
    card_names = {elements[s]["name"] for s in CARD_SYMBOLS if s in elements}
    for stem, member, fields, languages in QUIZZES:
        for lang in languages:
            rel = "Text/Quiz/" + stem.format(lang)
            exact = None if stem.startswith("Symbol") else 30
            items = records(report, docs, rel, member, fields, count=exact,
                            at_least=30 if exact is None else None)
            for i, q in enumerate(items):
                where = f"{rel} record {i}"
                if any(not q.get(f, "").strip() for f in fields):
                    report.error(where, "has an empty field")
                if stem.startswith("AtomicNumber"):
                    right, wrong = q.get("ElementName"), [q.get(f"Option{k}") for k in (1, 2, 3)]
                    if q.get("AtomicNumber") != str(i + 1):
                        report.error(where, "atomic numbers must run 1..30 in order")
                    if lang == "ENG" and right != elements.get(CARD_SYMBOLS[i], {}).get("name"):
                        report.error(where, f"{right!r} does not have atomic number {i + 1}")
                elif stem.startswith("Images"):
                    right, wrong = q.get("RightAnswer"), [q.get(f"Option{k}") for k in (1, 2, 3)]
                    if q.get("ElementName") != right:
                        report.error(where, "ElementName differs from RightAnswer")
                    if lang == "ENG" and right != elements.get(q.get("Symbol"), {}).get("name"):
                        report.error(where, f"{right!r} is not the element {q.get('Symbol')}")
                else:
                    right, wrong = q.get("CorrectOption"), [q.get(f"Option{k}") for k in range(1, 8)]
                    if right != q.get("Symbol"):
                        report.error(where, "CorrectOption differs from Symbol")
                if len(set(wrong)) != len(wrong) or right in wrong:
                    report.error(where, f"wrong options {wrong} repeat or contain the answer {right!r}")
                if lang == "ENG" and not stem.startswith("Symbol") and not set(wrong) <= card_names:
                    report.error(where, f"wrong options {wrong} are not all card element names")
            keys = [q.get({"AtomicNumber_{}": "AtomicNumber", "Images_{}": "Symbol",
                           "Symbol_{}": "Name"}[stem]) for q in items]
            if len(set(keys)) != len(keys):
                report.error(rel, "lookup keys repeat")
            if stem.startswith("Images") and items and sorted(keys) != sorted(QUIZ_IMAGE_ORDER):
                report.error(rel, "Symbol keys must be the 30 quiz pictures")


def check_manifest(report, docs, compounds):
    rel = "Content/AppData"
    m = docs.get(rel)
    if not isinstance(m, dict):
        report.error(rel, "missing or not an object")
        return
    if list(m) != MANIFEST_FIELDS:
        report.error(rel, f"keys must be exactly {MANIFEST_FIELDS}")
        return
    for field in MANIFEST_TEXT_FIELDS:
        if m[field] not in docs:
            report.missing(rel, f"{field} names {m[field]!r}, which is not in the tree")
    expected_sprites = {
        "quizImages": [f"Image/Quiz/{s}" for s in QUIZ_IMAGE_ORDER],
        "ecSprites": [f"Image/ElectronShell/{s}" for s in CARD_SYMBOLS],
        "nuclearSprites": [f"Image/Nucleus/{s}" for s in CARD_SYMBOLS],
        "realImages": [f"Image/RealThings/{s}" for s in CARD_SYMBOLS],
        "compoundSprites": [f"Image/Compound/{c.get('formula')}" for c in compounds],
    }
    pictures = []
    for field, expected in expected_sprites.items():
        if m[field] != expected:
            report.error(rel, f"{field} is not the expected list")
        pictures += m[field]
    objs = m["compoundObjs"]
    if [o.get("name") for o in objs] != [c.get("formula") for c in compounds]:
        report.error(rel, "compoundObjs names must follow the compound data in id order")
    for o in objs:
        name = o.get("name", "")
        where = f"{rel} compound {name}"
        if list(o) != CMP_OBJ_FIELDS:
            report.error(where, f"fields must be exactly {CMP_OBJ_FIELDS}")
            continue
        try:
            if o["mySymbol"] != normalised_formula(name):
                report.error(where, f"mySymbol {o['mySymbol']!r}, expected {normalised_formula(name)!r}")
        except ValueError as e:
            report.error(where, str(e))
        for field, prefix in (("modelTemplate", "Models/Compound/"),
                              ("usageSprite", "Image/CompoundUsage/"),
                              ("floorTexture", "Image/CompoundFloor/")):
            if o[field] != prefix + name:
                report.error(where, f"{field} must be {prefix + name!r}")
            pictures.append(o[field])
    for field in ("greenColor", "yellowColor"):
        if not re.fullmatch(r"#[0-9A-F]{8}", m[field]):
            report.error(rel, f"{field} {m[field]!r} is not #RRGGBBAA")
    if not isinstance(m["audioClip"], list):
        report.error(rel, "audioClip must be an array")
    pictures += m["audioClip"]
    absent = [p for p in pictures if not resource_exists(p)]
    if absent:
        report.missing(rel, f"{len(absent)} of {len(pictures)} pictures and models not in the "
                            f"tree yet, first: {absent[0]}")


def main(argv):
    report = Report(strict="--strict" in argv)
    docs = load_all(report)
    for rel, doc in docs.items():
        # The manifest, the colour asset, the glossaries and the model files are objects of their own shape.
        own_shape = (rel in ("Content/AppData", "Content/PeriodicTableSettings")
                     or rel.startswith(("Models/", "Text/Glossary_")))
        if not own_shape and not (isinstance(doc, dict) and len(doc) == 1):
            report.error(rel, "top level must be an object with exactly one member")
    elements = check_elements(report, docs)
    compounds = check_compounds(report, docs)
    check_compound_descriptions(report, docs, [c.get("formula") for c in compounds])
    check_quizzes(report, docs, elements)
    check_manifest(report, docs, compounds)
    for line in report.warnings:
        print("warning:", line)
    for line in report.errors:
        print("error:", line)
    print(f"{len(docs)} JSON files, {len(report.errors)} errors, {len(report.warnings)} warnings")
    return 1 if report.errors else 0


if __name__ == "__main__":
    sys.exit(main(sys.argv[1:]))
